/*
 * Turns the line lookup for a caught exception into a plain number, with 0 when the lookup finds
 * none.
 */
namespace Fruitfall.Tests.Tables;

internal static class BlueprintErrorLineProbe
{
    public static int LineOf(Exception error) => Fruitfall.Tables.Binding.BlueprintErrorLine.TryGet(error, out var line) ? line : 0;
}
