namespace Fruitfall.Framework.App;

/// <summary>Fired when the application quits, before all user data is saved.</summary>
public sealed class ApplicationQuitSignal
{
}
