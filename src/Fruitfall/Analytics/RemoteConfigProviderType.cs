namespace Fruitfall.Analytics;

/// <summary>Which remote-configuration service a build was made for; the build tools read it, the game does not.</summary>
public enum RemoteConfigProviderType
{
    FireBase = 0,
    ByteBrew = 1,
}
