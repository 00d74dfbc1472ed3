using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>
/// The developer panel: hidden until its gesture (three quick taps, or three circles in one stroke, by the feature
/// settings), it adds any amount of any currency, jumps to a level, switches the interface on and off, and opens the
/// template's demonstration and collection screens. It lives across scene loads. It exists only where the developer
/// tools are on.
/// </summary>
public class VantrelCheatView : Component
{
    public const string Address = "VantrelCheatView";

    public const int SortOrder = 20000;

    private ICheatDetector? _cheatDetector;

    public GameObject GoContainer { get; set; } = null!;

    public Button BtnClose { get; set; } = null!;

    public PaviskOnOffButton OnOffUI { get; set; } = null!;

    public DropdownList DdCurrency { get; set; } = null!;

    public InputField InputCurrencyValue { get; set; } = null!;

    public Button BtnAddCurrency { get; set; } = null!;

    public InputField InputLevel { get; set; } = null!;

    public Button BtnChangeLevel { get; set; } = null!;

    /// <summary>One button per template screen the panel opens, in the order of <see cref="DeveloperScreens.Entries"/>.</summary>
    public List<Button> ScreenButtons { get; set; } = new();

    /// <summary>Closes the top screen while it is one of the template's.</summary>
    public Button? BtnCloseScreen { get; set; }

    protected PaviskInventoryDataController InventoryDataController { get; private set; } = null!;

    protected GameFeaturesSetting GameFeaturesSetting { get; private set; } = null!;

    protected PaviskLevelDataController LevelDataController { get; private set; } = null!;

    protected SignalBus SignalBus { get; private set; } = null!;

    protected PaviskCurrencyBlueprint CurrencyBlueprint { get; private set; } = null!;

    protected ICheatDetector? CheatDetector => _cheatDetector;

    /// <summary>Whether the panel's content shows.</summary>
    public bool IsOpen => GoContainer.ActiveSelf;

    /// <summary>Shows the panel with the currency list filled again, as its gesture does.</summary>
    public void Open()
    {
        GoContainer.SetActive(true);
        SetupDropdown();
    }

    public void SetupDropdown()
    {
        DdCurrency.ClearOptions();
        DdCurrency.AddOptions(CurrencyBlueprint.Keys);
    }

    public void OnAddCurrencyClick()
    {
        var id = DdCurrency.SelectedText;
        if (string.IsNullOrEmpty(id) || !DeveloperInput.TryReadWholeNumber(InputCurrencyValue.Text, out var amount)) return;
        InventoryDataController.AddCurrency(amount, id, null, null, 6, 10, 1f, 0.3f).Forget();
    }

    public void OnChangeLevelClick()
    {
        if (!DeveloperInput.TryReadLevel(InputLevel.Text, LogService.Of(this), out var level)) return;
        LevelDataController.SelectLevel(level);
        SignalBus.Fire(new ChangeLevelCreativeSignal(level));
    }

    public void OnCloseView() => GoContainer.SetActive(false);

    public void OnOnOffUIClick()
    {
        OnOffUI.SetOnOff(!OnOffUI.IsOn);
        SetOnOffUI(OnOffUI.IsOn);
    }

    /// <summary>Switches the drawing of the current scene's interface; nothing when the scene has none.</summary>
    public virtual void SetOnOffUI(bool isOn)
    {
        var root = this.GetCurrentContainer().Resolve<IScreenManager>().RootUICanvas;
        var canvas = root?.GameObject.GetComponentInChildren<UICanvas>(includeInactive: true);
        if (canvas != null) canvas.Enabled = isOn;
    }

    protected override void Awake()
    {
        Host.Scenes.DontDestroyOnLoad(GameObject);
        var container = this.GetCurrentContainer();
        InventoryDataController = container.Resolve<PaviskInventoryDataController>();
        GameFeaturesSetting = container.Resolve<GameFeaturesSetting>();
        LevelDataController = container.Resolve<PaviskLevelDataController>();
        SignalBus = container.Resolve<SignalBus>();
        CurrencyBlueprint = container.Resolve<PaviskCurrencyBlueprint>();
        OnOffUI.Button?.OnClick.AddListener(OnOnOffUIClick);
        BtnAddCurrency.OnClick.AddListener(OnAddCurrencyClick);
        BtnClose.OnClick.AddListener(OnCloseView);
        BtnChangeLevel.OnClick.AddListener(OnChangeLevelClick);
        for (var i = 0; i < ScreenButtons.Count && i < DeveloperScreens.Entries.Count; i++)
        {
            var open = DeveloperScreens.Entries[i].Open;
            ScreenButtons[i].OnClick.AddListener(() => OpenScreen(open));
        }
        BtnCloseScreen?.OnClick.AddListener(CloseTemplateScreen);
        _cheatDetector = GameFeaturesSetting.CheatActiveBy switch
        {
            VantrelCheatActiveType.TripleTap => new TripleTapCheatDetector(Host, TripleTapCheatDetector.DefaultThreshold),
            VantrelCheatActiveType.DrawTripleCircle => new CircleDrawCheatDetector(Host),
            _ => null,
        };
        OnOffUI.SetOnOff(true);
        GoContainer.SetActive(false);
    }

    protected override void Update()
    {
        if (_cheatDetector != null && _cheatDetector.Check()) Open();
    }

    protected override void OnCloned(Component original) => _cheatDetector = null;

    // The panel steps aside so the screen shows.
    private void OpenScreen(Func<IScreenManager, IDependencyContainer, Task> open)
    {
        var container = this.GetCurrentContainer();
        GoContainer.SetActive(false);
        open(container.Resolve<IScreenManager>(), container).Forget();
    }

    private void CloseTemplateScreen()
    {
        var manager = this.GetCurrentContainer().Resolve<IScreenManager>();
        var top = manager.CurrentActiveScreen.CurrentValue;
        if (top == null || top.GetType().Namespace?.StartsWith(typeof(VantrelCheatView).Namespace![..^".Developer".Length], StringComparison.Ordinal) != true)
        {
            LogService.Of(this).Warning("The top screen is not one of the template's; the developer panel leaves it open.");
            return;
        }
        GoContainer.SetActive(false);
        manager.CloseCurrentScreen().Forget();
    }
}
