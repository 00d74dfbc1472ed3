using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>A level field with a submit button that jumps to the typed level. It switches its own object off whenever it is switched on: a game that wants it takes that out.</summary>
public class CreativeSelectLevelView : Component
{
    public InputField InputField { get; set; } = null!;

    public Button BtnSubmit { get; set; } = null!;

    public void OnSubmit()
    {
        if (!DeveloperInput.TryReadLevel(InputField.Text, Fruitfall.Framework.Logging.LogService.Of(this), out var level)) return;
        var container = this.GetCurrentContainer();
        container.Resolve<PaviskLevelDataController>().SelectLevel(level);
        container.Resolve<SignalBus>().Fire(new ChangeLevelCreativeSignal(level));
    }

    protected override void Awake() => BtnSubmit.OnClick.AddListener(OnSubmit);

    protected override void OnEnable() => GameObject.SetActive(false);
}
