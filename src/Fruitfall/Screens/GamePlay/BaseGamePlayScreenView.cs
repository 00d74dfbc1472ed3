using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Boosters;
using Fruitfall.Screens.Butterfly;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.GamePlay;

/// <summary>
/// The heads-up display over the board during a run. Its type is the location the run's popups are queued on,
/// whichever of the mode views is shown.
/// </summary>
public class BaseGamePlayScreenView : BaseView
{
    // Esc in a run pauses it, as the pause button does.
    public override Button? BackKeyButton => BtnSetting;

    public Button BtnSetting { get; set; } = null!;

    public Button BtnCollection { get; set; } = null!;

    public Image ImgNextItem { get; set; } = null!;

    public ButterflyController Butterfly { get; set; } = null!;

    public Image ImageNextItemEmoji { get; set; } = null!;

    public TextLabel TxtScore { get; set; } = null!;

    /// <summary>Combo time left, 1 to 0.</summary>
    public Slider SldCombo { get; set; } = null!;

    public Image ComboImage { get; set; } = null!;

    /// <summary>The drag hint of the first session.</summary>
    public GameObject TutorialHand { get; set; } = null!;

    public TextLabel CurrentLevel { get; set; } = null!;

    public TextLabel NextLevel { get; set; } = null!;

    public Image ImgLevelProgress { get; set; } = null!;

    public List<SpecialButtonView> SpecialButtons { get; } = new();

    /// <summary>The item ladder, smallest first.</summary>
    public List<ItemPreviewGameplay> SortedItemPreview { get; } = new();

    public PaviskCurrencyView EventCurrencyView { get; set; } = null!;
}
