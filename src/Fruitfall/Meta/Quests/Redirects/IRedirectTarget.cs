namespace Fruitfall.Meta.Quests.Redirects;

/// <summary>Where a quest can be done: a screen to open or a game state to enter, as the quest table names it.</summary>
public interface IRedirectTarget
{
    /// <summary>The class of the handler that carries the redirect out; built through the container.</summary>
    Type HandlerType { get; }

    /// <summary>Carries one redirect out with the services it needs.</summary>
    public interface IHandler
    {
        IRedirectTarget RedirectTarget { set; }

        /// <summary>Goes to the target. A target that names nothing the game has is logged and does nothing.</summary>
        Task Redirect();
    }
}
