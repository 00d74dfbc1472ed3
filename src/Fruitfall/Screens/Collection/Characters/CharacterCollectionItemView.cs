/*
 * Builds the template of a character cell and holds the parts that
 * CharacterCollectionItemPresenter fills. ShardCell supplies the common parts (face button,
 * portrait, stars, shard text, lock and equipped mark), and Build adds what is special to
 * characters: a selection frame around the cell and a rarity picture inside the face. The order in
 * which nodes are added matters, because it decides what covers what.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>A character in the grid: its rarity card and portrait, stars and shards, a lock while not owned, a frame while previewed, a mark while equipped.</summary>
public sealed class CharacterCollectionItemView : TViewMono
{
    public Image imgRarityBg { get; set; } = null!;

    public Image imgCharacter { get; set; } = null!;

    public TextLabel txtShardInfo { get; set; } = null!;

    public GameObject objLocked { get; set; } = null!;

    public GameObject objSelected { get; set; } = null!;

    public GameObject objEquipped { get; set; } = null!;

    public StarItemController starItemController { get; set; } = null!;

    public Button btnCharacter { get; set; } = null!;

    /// <summary>A cell template; the grid sizes its copies.</summary>
    public static GameObject Build()
    {
        var root = UINode.Create("CharacterCollectionItem");
        root.SizeDelta = new Vector2(300, 300);
        var view = root.GameObject.AddComponent<CharacterCollectionItemView>();
        // Created before the shard cell's parts, so it lies beneath them and shows as a rim where
        // the face leaves it uncovered.
        var frame = UIFactory.Panel(root, "objSelected", CollectionStyle.Chosen, 40, shadow: false);
        // Keeps the frame from catching taps that belong to the face button.
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(0);
        view.objSelected = frame.GameObject;
        // The last argument is the caption of the equipped mark; the remaining parts come back as
        // out values and are stored below.
        ShardCell.Build(root, out var face, out var picture, out var stars, out var shards, out var locked, out var equipped, "EQUIPPED");
        view.btnCharacter = face;
        view.imgCharacter = picture;
        view.starItemController = stars;
        view.txtShardInfo = shards;
        view.objLocked = locked;
        view.objEquipped = equipped;
        var rarity = UINode.Create("imgRarityBg", face.Transform);
        // Stretched over the face with margins of 14 on three sides and 90 on the fourth, so the
        // picture follows the face when the grid resizes the cell.
        rarity.SetInsets(Vector2.Zero, Vector2.One, 14, 90, 14, 14);
        // The node was added last and would cover the portrait; as first child of the face it is
        // drawn behind its siblings.
        rarity.SetSiblingIndex(0);
        view.imgRarityBg = rarity.GameObject.AddComponent<Image>();
        // The picture lies on the button's face, so it must let taps through to it.
        view.imgRarityBg.RaycastTarget = false;
        // Unframed until the presenter binds a model and sets the real state.
        view.objSelected.SetActive(false);
        return root.GameObject;
    }
}
