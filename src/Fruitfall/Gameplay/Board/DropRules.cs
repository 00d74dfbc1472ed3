using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The remote rules around a drop: whether a release drops now (the drop restriction, read once with the remote
/// settings), and telling the interstitial gate of each drop.
/// </summary>
public sealed class DropRules
{
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly RestrictDropHelper _restrictDropHelper;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly ItemManager _itemManager;
    private readonly IInterstitialGate _adService;

    public DropRules(RemoteConfigHelper remoteConfigHelper, RestrictDropHelper restrictDropHelper, GamePlayStateDataController gamePlayStateDataController,
        ItemManager itemManager, IInterstitialGate adService)
    {
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _restrictDropHelper = restrictDropHelper ?? throw new ArgumentNullException(nameof(restrictDropHelper));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    /// <summary>A release under the remote rule: <paramref name="drop"/> is called with false when the item may drop.</summary>
    public void Release(Action<bool> drop)
    {
        var rule = _remoteConfigHelper.RestrictDropRule;
        switch (rule.Kind)
        {
            case DropRestrictionKind.Lite:
                HandleLiteDropRestriction(rule.CooldownSeconds, drop);
                break;
            case DropRestrictionKind.Strict:
                HandleStrictDropRestriction(drop);
                break;
            default:
                drop(false);
                break;
        }
    }

    /// <summary>The first drop of a run goes at once; every later one starts a cooldown, and drops during it are refused.</summary>
    public void HandleLiteDropRestriction(float duration, Action<bool> drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        if (_gamePlayStateDataController.DropCount == 1)
        {
            drop(false);
            return;
        }
        // Removed first, so the drop is never subscribed twice.
        _restrictDropHelper.OnRestrictDrop -= drop;
        _restrictDropHelper.OnRestrictDrop += drop;
        _restrictDropHelper.RequestRestricting(duration);
    }

    /// <summary>Drops unless a released fruit is still falling (the first drop of a run always goes).</summary>
    public void HandleStrictDropRestriction(Action<bool> drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        if (_gamePlayStateDataController.DropCount == 1 || !_itemManager.HasDroppingItem()) drop(false);
    }

    /// <summary>After a drop: the interstitial gate hears of it and decides whether an interstitial follows.</summary>
    public void AfterDrop() => _adService.OnItemDropped();
}
