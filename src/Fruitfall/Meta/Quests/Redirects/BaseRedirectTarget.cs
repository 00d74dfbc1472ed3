namespace Fruitfall.Meta.Quests.Redirects;

/// <summary>The base of redirect kinds and of their handlers.</summary>
public abstract class BaseRedirectTarget : IRedirectTarget
{
    public abstract Type HandlerType { get; }

    /// <summary>What is wrong with the fields a table cell gave, or null; a cell with a problem fails the table read.</summary>
    public virtual string? FindProblem() => null;

    /// <summary>The typed base of handlers: the target it is given must be of its own class.</summary>
    public abstract class BaseHandler<TTarget> : IRedirectTarget.IHandler where TTarget : class, IRedirectTarget
    {
        protected TTarget RedirectTarget { get; private set; } = null!;

        IRedirectTarget IRedirectTarget.IHandler.RedirectTarget
        {
            set => RedirectTarget = value as TTarget
                ?? throw new InvalidCastException(GetType().FullName + " handles a " + typeof(TTarget).FullName + ", not a " + (value?.GetType().FullName ?? "null") + ".");
        }

        public abstract Task Redirect();
    }
}
