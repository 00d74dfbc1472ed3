namespace Fruitfall.Framework.Config;

/// <summary>One game configuration held by <see cref="ZRKConfig"/>; services fetch theirs by class.</summary>
public interface IGameConfig
{
}
