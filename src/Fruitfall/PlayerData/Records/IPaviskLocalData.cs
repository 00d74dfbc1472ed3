namespace Fruitfall.PlayerData.Records;

/// <summary>A stored record that names the controller holding its live instance.</summary>
public interface IPaviskLocalData
{
    /// <summary>The controller class with a field of exactly this record's class; the user-data loader binds through it.</summary>
    Type ControllerType { get; }
}
