namespace Fruitfall.TemplateScreens.Consent;

/// <summary>The app-tracking request; the desktop never asks, so it counts as answered from the start.</summary>
public static class AttHelper
{
    public static bool IsRequestTrackingComplete() => true;
}
