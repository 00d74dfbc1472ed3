namespace Fruitfall.Framework.App;

/// <summary>Which way the device (on the desktop: the window) is held.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
