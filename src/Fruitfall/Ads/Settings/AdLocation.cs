namespace Fruitfall.Ads.Settings;

/// <summary>A named place for ads.</summary>
public abstract class AdLocation
{
}
