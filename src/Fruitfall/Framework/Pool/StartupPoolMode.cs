namespace Fruitfall.Framework.Pool;

/// <summary>When a <see cref="StartupPool"/> creates its pools.</summary>
public enum StartupPoolMode
{
    /// <summary>When the component is created.</summary>
    WhenCreated = 0,

    /// <summary>Just before the component's first frame.</summary>
    BeforeFirstFrame = 1,

    /// <summary>Only when <see cref="StartupPool.CreateStartupPools"/> is called.</summary>
    CallManually = 2,
}
