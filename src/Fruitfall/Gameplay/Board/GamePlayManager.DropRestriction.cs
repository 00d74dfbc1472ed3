using System.Globalization;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay.Board;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// The finger was lifted: the item picked up at the touch's start drops, under the remote drop rule ("lite:N": a
    /// cooldown of N real seconds between drops; "strict": no drop while a fruit still falls; anything else: none).
    /// </summary>
    public void OnEndTouchScreenHandler(EndTouchScreenSignal signal)
    {
        if (OnStartingBarItem == null || !ReferenceEquals(OnStartingBarItem, DraggingItem)) return;
        var rule = _remoteConfigHelper.RestrictDropItem ?? "";
        var parts = rule.Split(':');
        if (parts[0] == "lite")
        {
            var duration = 0f;
            if (parts.Length == 2 && !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out duration))
            {
                LogService.Of(_host).Warning("Failed to parse restrict drop duration.");
                return;
            }
            HandleLiteDropRestriction(duration);
        }
        else if (parts[0] == "strict")
        {
            HandleStrictDropRestriction();
        }
        else
        {
            ExecuteDropAction(false);
        }
    }

    /// <summary>The first drop of a run goes at once; every later one starts a cooldown, and drops during it are refused.</summary>
    public void HandleLiteDropRestriction(float duration)
    {
        if (_gamePlayStateDataController.DropCount == 1)
        {
            ExecuteDropAction(false);
            return;
        }
        _restrictDropHelper.OnRestrictDrop -= _executeDropAction;
        _restrictDropHelper.OnRestrictDrop += _executeDropAction;
        _restrictDropHelper.RequestRestricting(duration);
    }

    /// <summary>Drops unless a released fruit is still falling (the first drop of a run always goes).</summary>
    public void HandleStrictDropRestriction()
    {
        if (_gamePlayStateDataController.DropCount == 1 || !_itemManager.HasDroppingItem()) ExecuteDropAction(false);
    }
}
