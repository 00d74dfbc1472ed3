/*
 * Holds the finished step ids that PaviskFTUEDataController reads and extends; CompleteStep looks
 * an id up before adding it, so repeats add nothing.
 */
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>The tutorial steps the player has finished.</summary>
public class PaviskFTUEData : ILocalData, IPaviskLocalData
{
    public List<string> FinishedStep { get; set; } = new();

    public string CurrentStep { get; set; } = "";

    Type IPaviskLocalData.ControllerType => typeof(PaviskFTUEDataController);

    public void Init()
    {
    }
}
