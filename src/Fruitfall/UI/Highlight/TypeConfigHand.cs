namespace Fruitfall.UI.Highlight;

/// <summary>How the overlay puts its hands on the targets of a highlight.</summary>
public enum TypeConfigHand
{
    /// <summary>One hand on every target at once, following the target while it is raised.</summary>
    AllAppear = 0,

    /// <summary>One hand per target in turn, each shown for a delay and then put away.</summary>
    AppearOneByOneWithDelay = 1,

    /// <summary>One hand that moves from target to target and stays on the last.</summary>
    MoveOneByOneWithDelay = 2,
}
