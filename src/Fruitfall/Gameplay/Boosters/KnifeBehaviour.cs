using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The knife: every contact counts, and a fruit it touches is scored away; it is used up once it has counted its
/// number of contacts. The count belongs to the behaviour, so a knife cleared off the board early leaves its count
/// to the next one.
/// </summary>
public sealed class KnifeBehaviour : SpecialItemBehaviourBase
{
    public const string KNIFE_AFFECTED_ITEM_ABILITY_KEY = "AffectedItem";

    private readonly ItemManager _itemManager;
    private readonly GamePlayManager _gamePlayManager;

    public KnifeBehaviour(SignalBus signalBus, IAudioService audioService, GameplayBoosterStateDataController boosterStateDataController,
        BoosterAbilityHelper boosterAbilityHelper, ItemManager itemManager, GamePlayManager gamePlayManager)
        : base(signalBus, audioService, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
    }

    public override string Id => "KnifeMove";

    /// <summary>Contacts counted for the current knife.</summary>
    public int AffectedCount { get; set; }

    public override void OnCollisionHandler(OnSpecialItemCollisionEnterSignal signal)
    {
        var knife = signal.SpecialItem;
        if (knife.IsDisposed) return;
        if (!AbilityData().TryGetValue(KNIFE_AFFECTED_ITEM_ABILITY_KEY, out var affected)) return;
        audioService.PlaySound(SoundAddressableKey.SfxKnife);
        if (_itemManager.TryGetItemPresenter(signal.OtherItem.OtherObject, out var touched)) _gamePlayManager.ScoreMergeItem(touched, isDoEffect: true);
        AffectedCount++;
        // A count that rounds to nothing still ends the knife at its first contact; one lowered below a count already
        // reached ends it now rather than never.
        if (AffectedCount < Math.Max(1, AsCount(affected))) return;
        _itemManager.DisposeItem(knife);
        AffectedCount = 0;
    }
}
