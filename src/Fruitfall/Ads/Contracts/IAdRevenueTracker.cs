namespace Fruitfall.Ads.Contracts;

/// <summary>Marks a service that reports ad revenue; the ad registration finds these by type.</summary>
public interface IAdRevenueTracker
{
}
