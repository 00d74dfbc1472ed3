namespace Fruitfall.Tables.Loading;

/// <summary>
/// Marks a table class for the loader: its file name (without folder and extension), whether it is always read from
/// the packaged files, and its scope. A table class without it is not loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class BlueprintReaderAttribute : Attribute
{
    public BlueprintReaderAttribute(string dataPath, bool isLoadFromResource = false, BlueprintScope blueprintScope = BlueprintScope.Both)
    {
        DataPath = dataPath;
        IsLoadFromResource = isLoadFromResource;
        BlueprintScope = blueprintScope;
    }

    public string DataPath { get; }

    public bool IsLoadFromResource { get; }

    public BlueprintScope BlueprintScope { get; }
}
