/*
 * Draws one reward card in two states: Unset puts it back to a question mark, and Set looks up the
 * currency's icon and the rarity's row to fill it. Construct supplies both tables and the asset
 * loader, and DefaultSprite has to be assigned before Unset for the hidden picture to appear. The
 * wiggle is an endless tween held in a field, so a later state change or the card's destruction
 * can stop it.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.Tables.Game;

namespace Fruitfall.Screens.InRun;

/// <summary>One reward card of the level reward popup: a question mark until the reward is drawn, then the shard, its amount and its rarity's outline.</summary>
public sealed class ReachNewLevelRewardItemView : Component
{
    private IGameAssets? _gameAssets;
    private PaviskCurrencyBlueprint? _currencies;
    private RarityBlueprint? _rarities;
    private Tween? _shake;

    public Sprite? DefaultSprite { get; set; }

    public Image ImgShard { get; set; } = null!;

    public Image ImgOutline { get; set; } = null!;

    public TextLabel TxtAmount { get; set; } = null!;

    public GameObject VfxSparkling { get; set; } = null!;

    /// <summary>Whether the card wiggles, as rare rewards do.</summary>
    public bool IsShaking => _shake != null;

    public void Construct(IGameAssets gameAssets, PaviskCurrencyBlueprint currencies, RarityBlueprint rarities)
    {
        _gameAssets = gameAssets;
        _currencies = currencies;
        _rarities = rarities;
    }

    public void Unset()
    {
        ImgShard.Sprite = DefaultSprite;
        ImgOutline.Color = new Color(0, 0, 0, 0);
        TxtAmount.Text = "?";
        SetShake(false);
        VfxSparkling.SetActive(false);
    }

    public void Set(string currencyId, int amount, string rarity)
    {
        // An unknown currency id, a missing table or an empty address leads to the default sprite,
        // so the card still shows its amount.
        var icon = _currencies != null && _currencies.TryGetValue(currencyId, out var currency) ? currency.IconAddressable : "";
        ImgShard.Sprite = string.IsNullOrEmpty(icon) ? DefaultSprite : _gameAssets?.ForceLoadAsset<Sprite>(icon);
        // An unknown rarity leaves row null, which gives a white outline and no rare effects.
        var row = _rarities != null && _rarities.TryGetValue(rarity, out var found) ? found : null;
        ImgOutline.Color = row == null ? Color.White : ColorHelper.HexToColor(row.OutlineRGBString);
        TxtAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
        // Only rows with an index above 3 count as rare: index 3 stays still, index 4 wiggles and
        // sparkles.
        var rare = row != null && row.Index > 3;
        SetShake(rare);
        VfxSparkling.SetActive(rare);
    }

    protected override void OnDestroy() => _shake?.Kill();

    private void SetShake(bool on)
    {
        // The old tween is killed and the rotation put back to 0 before a new one starts, so
        // tweens never stack and the card does not stay tilted.
        _shake?.Kill();
        _shake = null;
        Transform.LocalRotation = 0f;
        // A menu animation: it plays while the run is held.
        if (on) _shake = Transform.TweenShakeRotation(0.6f, 8f, 12).SetLoops(-1).SetUnscaled();
    }
}
