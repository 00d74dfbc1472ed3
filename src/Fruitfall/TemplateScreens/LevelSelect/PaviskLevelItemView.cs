using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>A level cell: its number over a tile whose picture tells the level's status, pressable unless locked.</summary>
public class PaviskLevelItemView : TViewMono
{
    public TextLabel LevelText { get; set; } = null!;

    public Image BackgroundImage { get; set; } = null!;

    public Button LevelButton { get; set; } = null!;

    public Sprite? LockedSprite { get; set; }

    /// <summary>The current level's tile, whatever its status.</summary>
    public Sprite? NowSprite { get; set; }

    public Sprite? PassedSprite { get; set; }

    public Sprite? SkippedSprite { get; set; }

    /// <summary>Draws the entry; a status other than locked, passed or skipped is out of range.</summary>
    public virtual void InitView(LevelData levelData, PaviskLevelDataController levelDataController)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        ArgumentNullException.ThrowIfNull(levelDataController);
        LevelText.Text = levelData.Level.ToString(CultureInfo.InvariantCulture);
        BackgroundImage.Sprite = levelData.LevelStatus switch
        {
            LevelData.Status.Locked => LockedSprite,
            LevelData.Status.Passed => PassedSprite,
            LevelData.Status.Skipped => SkippedSprite,
            _ => throw new ArgumentOutOfRangeException("levelStatus", levelData.LevelStatus, "A level is locked, passed or skipped."),
        };
        if (levelData.Level == levelDataController.CurrentLevel) BackgroundImage.Sprite = NowSprite;
        LevelButton.Interactable = levelData.LevelStatus != LevelData.Status.Locked;
    }
}
