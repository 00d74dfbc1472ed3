namespace Fruitfall.Gameplay.Settings;

/// <summary>How the remote drop rule holds back a release.</summary>
public enum DropRestrictionKind
{
    /// <summary>Every release drops.</summary>
    None,

    /// <summary>A cooldown of real seconds between drops ("lite:N").</summary>
    Lite,

    /// <summary>No drop while a released fruit still falls ("strict").</summary>
    Strict,
}
