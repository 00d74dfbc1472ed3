using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>The level select's grid of level cells.</summary>
public class PaviskLevelGridAdapter : BasicGridAdapter<LevelData, PaviskLevelItemView, PaviskLevelItemPresenter>
{
}
