namespace Fruitfall.Ads.Contracts;

/// <summary>
/// Marks the AdMob network's app-open adapter: the facade prefers it, or avoids it, as the remote "use_aoa_admob"
/// switch says.
/// </summary>
public interface IAdMobAOAAdService : IAOAAdService
{
}
