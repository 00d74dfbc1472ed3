namespace Fruitfall.Ads.Contracts;

/// <summary>Native ads; no network of the game serves them.</summary>
public interface INativeAdsService
{
}
