using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>A booster in the grid: its picture, level stars and shards, a lock while not owned, a mark while it is in a slot.</summary>
public sealed class BoosterCollectionItemView : TViewMono
{
    public Image imgBooster { get; set; } = null!;

    public TextLabel txtShardInfo { get; set; } = null!;

    public GameObject objLocked { get; set; } = null!;

    public GameObject objChoose { get; set; } = null!;

    public StarItemController starItemController { get; set; } = null!;

    public Button btnBooster { get; set; } = null!;

    /// <summary>A cell template; the grid sizes its copies.</summary>
    public static GameObject Build()
    {
        var root = UINode.Create("BoosterCollectionItem");
        root.SizeDelta = new Vector2(300, 300);
        var view = root.GameObject.AddComponent<BoosterCollectionItemView>();
        ShardCell.Build(root, out var face, out var picture, out var stars, out var shards, out var locked, out var chosen, "IN SLOT");
        view.btnBooster = face;
        view.imgBooster = picture;
        view.starItemController = stars;
        view.txtShardInfo = shards;
        view.objLocked = locked;
        view.objChoose = chosen;
        return root.GameObject;
    }
}
