using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>
/// The template's level select: every level of the level table as a tile coloured by its status, the grid gliding
/// to the current level at every opening. Pressing a tile marks that level passed.
/// </summary>
[ScreenInfo(PaviskLevelSelectScreenView.Address)]
public class PaviskLevelSelectScreenPresenter : PaviskBaseScreenPresenter<PaviskLevelSelectScreenView>
{
    public PaviskLevelSelectScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager,
        PaviskInventoryDataController inventoryDataController, PaviskLevelDataController levelDataController)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        LevelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
    }

    protected IScreenManager ScreenManager { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    protected PaviskLevelDataController LevelDataController { get; }

    public List<LevelData> GetLevelList() => LevelDataController.GetAllLevels();

    public override async Task BindData()
    {
        var levels = LevelDataController.GetAllLevels();
        var current = LevelDataController.CurrentLevel;
        var grid = View.LevelGridAdapter;
        await grid.InitItemAdapter(levels);
        // Levels count from 1: the current level's own cell comes to the top, so it is always in sight.
        grid.List.ScrollTo(CellOfLevel(levels, current), animate: true);
    }

    /// <summary>The grid index of a level's cell; the first cell when the table does not list it.</summary>
    public static int CellOfLevel(IReadOnlyList<LevelData> levels, int level)
    {
        for (var i = 0; i < levels.Count; i++)
            if (levels[i].Level == level) return i;
        return 0;
    }

    public virtual void OnClickHome() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.HomeButton.OnClick.AddListener(OnClickHome);
    }
}
