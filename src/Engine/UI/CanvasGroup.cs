using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Group settings for a node and everything below it: an alpha multiplied into every graphic, whether its widgets
/// take input (<see cref="Interactable"/>) and whether its graphics can be hit at all (<see cref="BlocksRaycasts"/>;
/// off lets touches through to what lies behind).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with the groups above unless <see cref="IgnoreParentGroups"/>.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons, toggles, sliders and fields below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below are hit-tested; off makes the subtree transparent to touches.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts a fresh group: the settings of groups above do not apply below this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
