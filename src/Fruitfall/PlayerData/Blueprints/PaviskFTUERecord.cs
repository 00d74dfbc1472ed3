using System.Numerics;
using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One tutorial step: when it starts, what it needs and what it highlights.</summary>
public class PaviskFTUERecord
{
    public string Id { get; set; } = "";

    /// <summary>Showing the screen named in <see cref="ScreenLocation"/> asks for this step.</summary>
    public bool EnableTrigger { get; set; }

    public string NextStepId { get; set; } = "";

    /// <summary>Steps finished together with this one, and theirs in turn.</summary>
    public List<string> PreviousSteps { get; set; } = new();

    /// <summary>The short class name of the screen presenter whose showing triggers the step.</summary>
    public string ScreenLocation { get; set; } = "";

    public List<string> RequireTriggerComplete { get; set; } = new();

    /// <summary>A JSON array of requirements; empty for none.</summary>
    public string RequireCondition { get; set; } = "";

    public string HighLightPath { get; set; } = "";

    public bool ButtonCanClick { get; set; }

    public float Radius { get; set; }

    public string HandAnchor { get; set; } = "";

    public Vector3 HandRotation { get; set; }

    public Vector2 HandSizeDelta { get; set; }

    /// <summary>The requirements of <see cref="RequireCondition"/>, parsed on every call; null for an empty cell.</summary>
    public List<RequireConditionRecord>? GetRequireCondition() =>
        string.IsNullOrEmpty(RequireCondition) ? null : JsonConvert.DeserializeObject<List<RequireConditionRecord>>(RequireCondition);
}
