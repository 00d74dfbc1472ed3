using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Assets;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>Binds a level cell to its entry; pressing the cell marks that level passed with one to three stars.</summary>
public class PaviskLevelItemPresenter : BaseUIItemPresenter<PaviskLevelItemView, LevelData>
{
    public const int MinStars = 1;

    /// <summary>Exclusive.</summary>
    public const int MaxStars = 4;

    private readonly GameHost _host;
    private LevelData? _levelData;

    public PaviskLevelItemPresenter(IGameAssets gameAssets, PaviskLevelDataController userLevelData, GameHost host) : base(gameAssets)
    {
        UserLevelData = userLevelData ?? throw new ArgumentNullException(nameof(userLevelData));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>The entry the cell shows now.</summary>
    public LevelData? LevelData => _levelData;

    protected PaviskLevelDataController UserLevelData { get; }

    public override void BindData(LevelData param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _levelData = param;
        View.InitView(param, UserLevelData);
        View.LevelButton.OnClick.RemoveAllListeners();
        View.LevelButton.OnClick.AddListener(OnClick);
    }

    /// <summary>Marks the pressed level passed with a random number of stars and draws the cell again.</summary>
    public virtual void OnClick()
    {
        if (_levelData == null) return;
        _levelData.LevelStatus = LevelData.Status.Passed;
        _levelData.StarCount = _host.Random.Range(MinStars, MaxStars);
        View.InitView(_levelData, UserLevelData);
    }
}
