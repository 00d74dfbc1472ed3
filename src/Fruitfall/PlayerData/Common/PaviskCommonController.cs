using Fruitfall.PlayerData.Records;
namespace Fruitfall.PlayerData.Common;

/// <summary>Holds the common record; it has no operations of its own.</summary>
public class PaviskCommonController : IPaviskControllerData
{
    private readonly PaviskCommonData _commonData;

    public PaviskCommonController(PaviskCommonData commonData)
    {
        _commonData = commonData ?? throw new ArgumentNullException(nameof(commonData));
    }

    public bool IsFirstTimeOpenGame => _commonData.IsFirstTimeOpenGame;
}
