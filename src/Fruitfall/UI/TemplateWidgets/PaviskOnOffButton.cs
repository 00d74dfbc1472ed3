using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>A two-state toggle that shows one object while on and another while off.</summary>
public sealed class PaviskOnOffButton : Component
{
    public GameObject? OnObjects { get; set; }

    public GameObject? OffObjects { get; set; }

    public bool IsOn { get; set; }

    /// <summary>The button on the same object, looked up on every read.</summary>
    public Button? Button => GetComponent<Button>();

    public void SetOnOff(bool isOn)
    {
        IsOn = isOn;
        OnObjects?.SetActive(isOn);
        OffObjects?.SetActive(!isOn);
    }
}
