using Fruitfall.Framework.Extension;

namespace Fruitfall.PlayerData.Features;

/// <summary>A day number to a yes or no, as a settings asset holds it.</summary>
public class IntToBooleanSerializable : SerializableDictionary<int, bool>
{
}
