using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>A level cell with a row of stars under its number: the stars earned, shown only on a passed level.</summary>
public class PaviskLevelItemWithStarView : PaviskLevelItemView
{
    /// <summary>The cell's star objects, in order.</summary>
    public List<GameObject> StarList { get; set; } = new();

    /// <summary>How many stars the cell shows now.</summary>
    public int ShownStars { get; private set; }

    public override void InitView(LevelData levelData, PaviskLevelDataController levelDataController)
    {
        base.InitView(levelData, levelDataController);
        // Drawing a cell never changes the record: a level that is not passed shows no star, whatever it stored.
        ShownStars = levelData.LevelStatus == LevelData.Status.Passed ? Math.Max(0, levelData.StarCount) : 0;
        for (var i = 0; i < StarList.Count; i++) StarList[i].SetActive(i < ShownStars);
        LevelText.Alignment = ShownStars != 0 ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter;
    }
}
