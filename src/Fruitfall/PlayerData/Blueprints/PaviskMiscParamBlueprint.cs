using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The links of the settings screens, one row per member.</summary>
[BlueprintReader("PaviskMiscParam", true, BlueprintScope.Both)]
public class PaviskMiscParamBlueprint : GenericBlueprintReaderByCol
{
    public string PolicyAddress { get; set; } = "";

    public string TermsAddress { get; set; } = "";
}
