using Fruitfall.Ads.Contracts;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Ads.Settings;

#pragma warning disable CA1711, CA1707 // The settings asset names its dictionary types so.
/// <summary>MREC ad unit ids per position.</summary>
public sealed class Dictionary_AdViewPosition_AdId : SerializableDictionary<AdViewPosition, AdId>
{
}
