namespace Fruitfall.Ads.Signals;

/// <summary>The application's state changed; nothing sends it.</summary>
public sealed class AppStateChangeSignal
{
}
