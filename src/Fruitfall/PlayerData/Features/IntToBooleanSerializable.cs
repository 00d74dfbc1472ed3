using Fruitfall.Framework.Extension;

namespace Fruitfall.PlayerData;

/// <summary>A day number to a yes or no, as a settings asset holds it.</summary>
public class IntToBooleanSerializable : SerializableDictionary<int, bool>
{
}
