using Fruitfall.Framework.Extension;

namespace Fruitfall.Ads.Settings;

#pragma warning disable CA1711, CA1707 // The settings asset names its dictionary types so.
/// <summary>Ad unit ids of named placements.</summary>
public sealed class Dictionary_AdPlacement_AdId : SerializableDictionary<AdPlacement, AdId>
{
}
