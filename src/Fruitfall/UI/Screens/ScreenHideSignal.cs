namespace Fruitfall.UI.Screens;

/// <summary>Declared for listeners of hidden screens; nothing fires it yet.</summary>
public sealed class ScreenHideSignal
{
}
