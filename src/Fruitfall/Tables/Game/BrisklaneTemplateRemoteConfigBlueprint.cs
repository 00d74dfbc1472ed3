using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The template's remote-configuration table. It declares no members, so its rows are read and skipped.</summary>
[BlueprintReader("BrisklaneTemplateRemoteConfig", false, BlueprintScope.Both)]
[CsvHeaderKey("Key")]
public class BrisklaneTemplateRemoteConfigBlueprint : GenericBlueprintReaderByCol
{
}
