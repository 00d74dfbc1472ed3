using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.Tests.UI.TemplateWidgets;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Tests.PlayerData.Tutorial;

/// <summary>
/// The game's project scope with its data loaded as the boot does, a root canvas, the tutorial's test screen and a
/// small tutorial table in place of the shipped one.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public const string Header = "Id,EnableTrigger,NextStepId,PreviousSteps,ScreenLocation,RequireTriggerComplete,RequireCondition,HighLightPath,ButtonCanClick,Radius,HandAnchor,HandRotation,HandSizeDelta";

    public TutorialFixture(string rows, GameHost? host = null)
    {
        Game = TemplateScope.Create(host: host);
        Game.Assets.RegisterTemplate(TutorialHomeView.Address, TutorialHomeView.Build);
        Resolve<PaviskFTUEBlueprint>().DeserializeFromCsv(Header + "\n" + rows).GetAwaiter().GetResult();
    }

    public ScreenFixture Game { get; }

    public HighlightController Overlay => Resolve<HighlightController>();

    public PaviskFTUEController Controller => Resolve<PaviskFTUEController>();

    public PaviskFTUESystem System => Resolve<PaviskFTUESystem>();

    public PaviskFTUEData Progress => Resolve<PaviskFTUEData>();

    public T Resolve<T>() => Game.Resolve<T>();

    public TutorialHomePresenter OpenHome() => Game.Open<TutorialHomePresenter>();

    public void Trigger(string stepId) => Game.Bus.Fire(new FTUETriggerSignal(stepId));

    /// <summary>Runs frames until the overlay has targets and hands, or the step is over.</summary>
    public void SettleHighlight() => Game.StepUntil(() => !Controller.ThereIsFTUEActive || Overlay.ActiveHand.Count > 0, 200);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Frame();
    }

    /// <summary>The centre of a node in screen pixels (y down).</summary>
    public static Vector2 CentreOf(Component node) => ((RectTransform)node.Transform).ScreenRect.Center;

    public void Tap(Component node) => Game.Tap(CentreOf(node));

    /// <summary>The object the pointer would hit at a node's centre.</summary>
    public GameObject? HitAt(Component node) => Game.Events.Raycast(CentreOf(node))?.GameObject;

    /// <summary>The player's tutorial record as the store holds it after a save.</summary>
    public string SavedProgress()
    {
        Game.Run(Resolve<IHandleUserDataServices>().SaveAll());
        return Game.Store.GetString(BaseHandleUserDataServices.KeyOf(typeof(PaviskFTUEData)), "");
    }

    public void Dispose() => Game.Dispose();
}
