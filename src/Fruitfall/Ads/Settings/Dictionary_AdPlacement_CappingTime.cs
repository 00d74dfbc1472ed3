using Fruitfall.Framework.Extension;

namespace Fruitfall.Ads.Settings;

#pragma warning disable CA1711, CA1707 // The settings asset names its dictionary types so.
/// <summary>Interstitial intervals of named placements, keyed by the placement's text.</summary>
public sealed class Dictionary_AdPlacement_CappingTime : SerializableDictionary<string, CustomCappingTime>
{
}
