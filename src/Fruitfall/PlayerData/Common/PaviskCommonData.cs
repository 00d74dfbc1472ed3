/*
 * Stores the first-open flag, true in a fresh record, and names PaviskCommonController as its
 * controller; Init changes nothing.
 */
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Common;

/// <summary>Flags shared by the template's screens.</summary>
public class PaviskCommonData : ILocalData, IPaviskLocalData
{
    public bool IsFirstTimeOpenGame { get; set; } = true;

    Type IPaviskLocalData.ControllerType => typeof(PaviskCommonController);

    public void Init()
    {
    }
}
