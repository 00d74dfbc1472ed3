namespace Fruitfall.PlayerData.Records;

/// <summary>Carried by every player-data controller: the composition root registers each one it finds.</summary>
public interface IPaviskControllerData
{
}
