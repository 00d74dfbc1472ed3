/*
 * Carries out a quest redirect that names a screen by its presenter's class name. Redirect looks
 * the name up among the presenter classes, then calls the screen manager's generic OpenScreen
 * through reflection, because the type argument is known only at run time. The generic method is
 * looked up once, on first use, and shared by all handlers.
 */
using System.Reflection;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Quests.Redirects;

/// <summary>Opens the screen whose presenter class is named <see cref="PresenterName"/>.</summary>
public sealed class OpenScreenRedirectTarget : BaseRedirectTarget
{
    public string PresenterName { get; set; } = "";

    public override Type HandlerType => typeof(Handler);

    public override string? FindProblem() => string.IsNullOrEmpty(PresenterName) ? "PresenterName is missing" : null;

    public sealed class Handler : BaseHandler<OpenScreenRedirectTarget>
    {
        // The screen manager's one open operation by presenter class alone.
        private static readonly Lazy<MethodInfo> OpenScreen = new(FindOpenScreen);

        private readonly IScreenManager _screenManager;
        private readonly ILogService _log;

        public Handler(IScreenManager screenManager, ILogService log)
        {
            _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
            _log = log ?? throw new ArgumentNullException(nameof(log));
        }

        /// <summary>Opens the screen and waits until it is open; a name that is no screen of the game is logged and opens nothing.</summary>
        public override async Task Redirect()
        {
            var name = RedirectTarget.PresenterName;
            Type? presenter = null;
            foreach (var type in ReflectionUtils.GetAllDerivedTypes<IScreenPresenter>())
            {
                // A match does not end the loop: the remaining classes are still compared, so that
                // a second one with the same short name in another namespace is noticed and
                // neither is opened.
                if (!string.Equals(type.Name, name, StringComparison.Ordinal)) continue;
                if (presenter != null)
                {
                    _log.Warning("[Quest] Two screens are named " + QuestText.Quote(name) + " (" + presenter.FullName + ", " + type.FullName + "); the redirect opens neither.");
                    return;
                }
                presenter = type;
            }
            if (presenter == null)
            {
                _log.Warning("[Quest] The game has no screen " + QuestText.Quote(name) + " yet; the redirect opens nothing.");
                return;
            }
            // Closes the generic method over the presenter, so a class named ShopPresenter would
            // give OpenScreen<ShopPresenter>(). The null stands for an empty argument list, and
            // the result is cast to Task because only the completion matters here.
            await (Task)OpenScreen.Value.MakeGenericMethod(presenter).Invoke(_screenManager, null)!;
        }

        /// <summary>
        /// Runs inside the Lazy, which also caches an exception: if the lookup fails, each later
        /// redirect that finds its screen fails with the same error.
        /// </summary>
        private static MethodInfo FindOpenScreen()
        {
            MethodInfo? found = null;
            foreach (var method in typeof(IScreenManager).GetMethods())
            {
                if (method.Name != nameof(IScreenManager.OpenScreen) || !method.IsGenericMethodDefinition) continue;
                // Leaves out overloads that also take a model type or any argument, since the call
                // passes none.
                if (method.GetGenericArguments().Length != 1 || method.GetParameters().Length != 0) continue;
                if (found != null) throw new InvalidOperationException("IScreenManager has two OpenScreen operations of one presenter class and no model; a redirect needs exactly one.");
                found = method;
            }
            return found ?? throw new InvalidOperationException("IScreenManager has no OpenScreen operation of one presenter class and no model.");
        }
    }
}
