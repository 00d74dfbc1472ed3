using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>What both end-of-level screens have: a next button.</summary>
public abstract class BaseEndGameScreenView : BaseView
{
    public Button BtnNext { get; set; } = null!;
}
