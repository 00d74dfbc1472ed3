using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>Plays its sound when the pointer comes over its object.</summary>
public sealed class MechPointerEvent : BaseMechSFX, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData data) => OnPlaySfx();
}
