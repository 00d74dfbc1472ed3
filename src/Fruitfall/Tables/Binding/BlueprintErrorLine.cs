namespace Fruitfall.Tables.Binding;

/// <summary>Carries the file line at which a table read failed on the error itself, so the error keeps its type.</summary>
internal static class BlueprintErrorLine
{
    private const string Key = "Fruitfall.Tables.Line";

    public static void Attach(Exception exception, int line)
    {
        if (!exception.Data.Contains(Key)) exception.Data[Key] = line;
    }

    public static bool TryGet(Exception exception, out int line)
    {
        for (var e = exception; e != null; e = e.InnerException)
        {
            if (e.Data[Key] is int found)
            {
                line = found;
                return true;
            }
        }
        line = 0;
        return false;
    }
}
