using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// A button's sound and effects: the menu-select sound and the press effects on a click, hover effects while the
/// pointer is over it (when hovering is on), and appear and idle effects switched by its owner.
/// </summary>
public class MechButton : BaseMechSFX, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The sound every mech button plays, whatever its data says.</summary>
    public const string ClickSoundKey = "btn_team_menu_select";

    private Button? _btn;

    public List<GameObject> DefaultParticles { get; } = new();

    public List<GameObject> AppearParticles { get; } = new();

    public List<GameObject> HoverParticles { get; } = new();

    public List<GameObject> PressParticles { get; } = new();

    public bool IsActiveHover { get; private set; }

    public Button? Btn => _btn;

    public virtual void OnPointerClick(PointerEventData data)
    {
        OnPlaySfx();
        Show(PressParticles, true);
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        if (IsActiveHover && _btn != null && _btn.IsInteractable() && HoverParticles.Count > 0) Show(HoverParticles, true);
    }

    public virtual void OnPointerExit(PointerEventData data) => Show(HoverParticles, false);

    public void SetDefaultParticleActive(bool isActive)
    {
        IsActiveHover = isActive;
        Show(DefaultParticles, isActive);
    }

    public void EnableAppearParticle() => Show(AppearParticles, true);

    /// <summary>Hides the appear, idle and press effects; hover effects are left as they are.</summary>
    public void SetDisableAllFx()
    {
        Show(AppearParticles, false);
        SetDefaultParticleActive(false);
        Show(PressParticles, false);
    }

    public void SetActiveHover(bool isActive) => IsActiveHover = isActive;

    protected override void Awake()
    {
        SfxName = ClickSoundKey;
        IsActiveHover = false;
        _btn = GetComponent<Button>();
    }

    protected override void OnCloned(Component original) => _btn = null;

    private static void Show(List<GameObject> objects, bool isActive)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i] != null && !objects[i].IsDestroyed) objects[i].SetActive(isActive);
    }
}
