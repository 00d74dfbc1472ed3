using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Extension;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// Flag pictures by two-letter country code, and random countries for made-up rivals. Each sprite is named by the
/// lower-case code it stands for; "us" must be among them, as it is the flag of every code without one.
/// </summary>
public class CountryFlags : Component
{
    /// <summary>Out of 100, how often <see cref="GetRandomFlag(out string)"/> picks one of <see cref="ListPreferCountry"/>.</summary>
    public const int RATE_PREFER_COUNTRY = 85;

    public const string DefaultCountryCode = "us";

    /// <summary>The countries most players come from, picked far more often by the preferred pick.</summary>
    public static readonly IReadOnlyList<string> ListPreferCountry = Array.AsReadOnly(new[]
    {
        "us", "kr", "vn", "jp", "in", "sa", "es", "pt", "tr", "pl", "th", "ru",
    });

    /// <summary>The flags, each named by its code; set on the template.</summary>
    public List<Sprite> listFlagSpite = new();

    /// <summary>The codes of <see cref="listFlagSpite"/>, in its order; filled on creation.</summary>
    public List<string> listCountryCode = new();

    private Dictionary<string, Sprite> dictFlags = new(StringComparer.Ordinal);

    /// <summary>The flag of "us".</summary>
    public Sprite? spFlagDefault;

    /// <summary>Builds the tables once per component; a second sprite of one name is an error and ends the build there.</summary>
    public void InitialResources()
    {
        if (listCountryCode.Count > 0) return;
        dictFlags = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in listFlagSpite)
        {
            if (!dictFlags.TryAdd(sprite.Name, sprite))
                throw new InvalidOperationException("Two flags of " + Name + " are named " + sprite.Name + ": each country code may have one flag only.");
            listCountryCode.Add(sprite.Name);
        }
        spFlagDefault = dictFlags.TryGetValue(DefaultCountryCode, out var flag)
            ? flag
            : throw new InvalidOperationException(Name + " has no flag named " + DefaultCountryCode + ", which every unknown code shows.");
    }

    /// <summary>The flag of a code; the default flag for null, empty or unknown codes.</summary>
    public Sprite? GetFlag(string? code)
    {
        if (string.IsNullOrEmpty(code)) return spFlagDefault;
        return dictFlags.TryGetValue(code, out var flag) ? flag : spFlagDefault;
    }

    /// <summary>A code drawn uniformly from every flag's code.</summary>
    public string RandomCountryCode() => listCountryCode.Count == 0 ? DefaultCountryCode : listCountryCode[RandomSource.Next(listCountryCode.Count)];

    /// <summary>The flag of a uniformly drawn code.</summary>
    public Sprite? GetRandomFlag() => GetFlag(RandomCountryCode());

    /// <summary>
    /// Mostly (85 in 100) one of the preferred countries, else any flag's country. A preferred code may have no
    /// flag of its own: it is handed back as drawn, with the default flag.
    /// </summary>
    public Sprite? GetRandomFlag(out string code)
    {
        var roll = RandomSource.Next(100);
        code = roll > RATE_PREFER_COUNTRY - 1 || ListPreferCountry.Count == 0
            ? RandomCountryCode()
            : ListPreferCountry[RandomSource.Next(ListPreferCountry.Count)];
        return GetFlag(code);
    }

    /// <summary>The flag of the country that the machine's language suggests.</summary>
    public Sprite? GetLocalDeviceFlagByDeviceLang() => GetFlag(RegionHelper.GetCountryCodeByDeviceLang());

    /// <summary>Shows a flag on an image at 4:3: the image keeps its width and takes three quarters of it as height.</summary>
    public static void ApplyFlagToImage(Image image, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = sprite;
        var rect = image.GameObject.Rect();
        var width = rect.Rect.Width;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, rect.SizeDelta.Y + (width * 0.75f - rect.Rect.Height));
    }

    protected override void Awake() => InitialResources();

    private IRandomSource RandomSource => Host.Random;
}
