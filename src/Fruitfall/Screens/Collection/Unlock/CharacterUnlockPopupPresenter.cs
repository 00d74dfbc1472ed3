/*
 * Fills the shared unlock popup for a character and decides what follows when it closes. The
 * inherited BindData sets the name and stars, then calls BindView, which goes from the model's id
 * to the character's row and from there to its rarity row. The continue button ends in
 * OnClickCloseButton, which closes the popup and may then open the collection.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Unlock;

/// <summary>
/// The new character's figure, idling, with its rarity ribbon and stars. Once the first-unlock tutorial is behind the
/// player, closing it brings the collection back to the front.
/// </summary>
[PopupInfo(UnlockItemPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class CharacterUnlockPopupPresenter : UnlockItemPopupPresenter
{
    public const string TypeText = "Unlock new character";

    public const string FirstUnlockCharacterStep = "first_unlock_character";

    private readonly IScreenManager _screenManager;
    private readonly PaviskFTUEDataController _ftue;
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly RarityBlueprint _rarityBlueprint;

    public CharacterUnlockPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, IScreenManager screenManager,
        PaviskFTUEDataController ftue, CharacterBlueprint characterBlueprint, RarityBlueprint rarityBlueprint) : base(signalBus, logger, gameAssets)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _ftue = ftue ?? throw new ArgumentNullException(nameof(ftue));
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _rarityBlueprint = rarityBlueprint ?? throw new ArgumentNullException(nameof(rarityBlueprint));
    }

    protected override void BindView()
    {
        View.itemTypeText.Text = TypeText;
        View.itemPreviewImage.GameObject.SetActive(false);
        View.rarityTextImage.GameObject.SetActive(true);
        View.itemSkeletonGraphic.GameObject.SetActive(true);
        var character = _characterBlueprint.GetDataById(Model.itemId);
        var graphic = View.itemSkeletonGraphic;
        // The skeleton data is assigned before Initialize so that the graphic is set up from this
        // character; the idle animation starts last, looping on track 0.
        graphic.SkeletonData = GameAssets.ForceLoadAsset<SkeletonData>(character.SkeletalAnimationAddressable);
        graphic.Initialize();
        graphic.SetAnimation(0, SkeletonGraphic.IdleAnimation, true);
        // The rarity comes from the character's row, not from the popup model, so an opener only
        // has to supply the character's id.
        var rarity = _rarityBlueprint.GetDataById(character.Rarity);
        View.rarityTextImage.Sprite = GameAssets.ForceLoadAsset<Sprite>(rarity.TextImageAddressableKey);
        View.rarityName.Text = rarity.Name;
    }

    public override void OnClickCloseButton()
    {
        // The popup starts closing before the collection is requested. Until the first-unlock step
        // is finished, closing does nothing more; afterwards the screen is opened without waiting
        // for it.
        base.OnClickCloseButton();
        if (_ftue.IsFinishedStep(FirstUnlockCharacterStep)) _screenManager.OpenScreen<CollectionScreenPresenter>().Forget();
    }
}
