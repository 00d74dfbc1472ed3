namespace Fruitfall.Analytics;

/// <summary>The contract the second remote-configuration provider is registered under; nothing resolves it.</summary>
public interface IInGameRemoteConfig : IRemoteConfig
{
}
