using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Home;

/// <summary>The template's home screen: a play button and, where the game has them, level and shop buttons.</summary>
public class PaviskHomeSimpleScreenView : BaseView
{
    public Button PlayButton { get; set; } = null!;

    public Button? LevelButton { get; set; }

    public Button? ShopButton { get; set; }

    /// <summary>The shared settings button; the base presenter leaves it to the game.</summary>
    public Component? SettingButtonView { get; set; }
}
