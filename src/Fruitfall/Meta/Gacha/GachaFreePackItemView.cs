using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.FreePacks;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// The free pull of one pack on the gacha screen: the "free" sign while it waits, greyed with the time left while
/// it cools down. Refreshed every frame; the text is rewritten only when it changes.
/// </summary>
public sealed class GachaFreePackItemView : Component
{
    private IFreePackService? _freePackService;

    /// <summary>The pack id, set on the view.</summary>
    public string categoryId { get; set; } = "";

    public GameObject objCountdown { get; set; } = null!;

    public Button btnClaim { get; set; } = null!;

    public Image imgBg { get; set; } = null!;

    public TextLabel txtTimeLeft { get; set; } = null!;

    public void SetGrayScaleEffect(bool isGrayScale) => imgBg.Grayscale = isGrayScale;

    public void BindTimeLeftText()
    {
        var text = _freePackService!.GetFormattedCountdownTime(categoryId);
        if (txtTimeLeft.Text != text) txtTimeLeft.Text = text;
    }

    public void BindViewByCountdownStatus()
    {
        if (_freePackService == null) return;
        var coolingDown = _freePackService.IsCountdownInProgress(categoryId);
        imgBg.Grayscale = coolingDown;
        btnClaim.Interactable = !coolingDown;
        if (objCountdown.ActiveSelf != coolingDown) objCountdown.SetActive(coolingDown);
        if (coolingDown) BindTimeLeftText();
    }

    protected override void Awake()
    {
        if (this.TryGetCurrentContainer(out var container) && container.TryResolve<IFreePackService>(out var found)) _freePackService = found;
    }

    protected override void Update() => BindViewByCountdownStatus();
}
