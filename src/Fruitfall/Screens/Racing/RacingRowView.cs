/*
 * Extends the template's racer row with two pictures: InitView lets the base fill the row, then
 * sets the avatar from the racer's data and a randomly picked face. OnCreated looks up the two
 * services this needs, and InitView calls it again while either is missing.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Tables.Game;
using Fruitfall.TemplateScreens.Racing;

namespace Fruitfall.Screens.Racing;

/// <summary>A racer's row with the racer's stored avatar and a fruit face beside it, drawn anew at each filling.</summary>
public class RacingRowView : PaviskRacingRowView
{
    private ItemHelper? _itemHelper;
    private IGameAssets? _gameAssets;

    /// <summary>The fruit face beside the avatar.</summary>
    public Image yourEmoji { get; set; } = null!;

    public override void InitView(PaviskRacingPlayerData data, int index, Action onClickChest)
    {
        base.InitView(data, index, onClickChest);
        if (_gameAssets == null || _itemHelper == null) OnCreated();
        // Without an address or the asset service the sprite is null, and the next line then hides
        // the image.
        yourIcon.Sprite = string.IsNullOrEmpty(data.IconAddressable) ? null : _gameAssets?.ForceLoadAsset<Sprite>(data.IconAddressable);
        yourIcon.Enabled = yourIcon.Sprite != null;
        yourEmoji.Sprite = _itemHelper?.GetRandomEmoji(EmojiType.Start);
        yourEmoji.Enabled = yourEmoji.Sprite != null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var container = Container;
        // The fields stay null here, so the next InitView tries again.
        if (container == null) return;
        if (container.TryResolve<ItemHelper>(out var itemHelper)) _itemHelper = itemHelper;
        if (container.TryResolve<IGameAssets>(out var gameAssets)) _gameAssets = gameAssets;
    }
}
