using Fruitfall.Framework.Extension;

namespace Fruitfall.UI.Screens;

/// <summary>The screens the game has: the short names of its screen presenter classes, read once from the game's own types.</summary>
public static class ScreenCatalog
{
    private static readonly Lazy<HashSet<string>> Names = new(static () =>
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(IScreenPresenter).GetDerivedTypes())
            if (type.IsClass && !type.IsAbstract) names.Add(type.Name);
        return names;
    });

    /// <summary>Whether the game has a screen presenter of this short class name (case counts).</summary>
    public static bool Has(string? presenterClassName) => presenterClassName != null && Names.Value.Contains(presenterClassName);
}
