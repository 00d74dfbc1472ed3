using System.Globalization;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// Guesses the player's country from a language name: the name gives a language code, the code a country. A guess
/// only (English gives the United States); use it for flags and rival names, never for rules or consent.
/// </summary>
public static class RegionHelper
{
    /// <summary>Pairs of language code then country code; the first pair of a language wins.</summary>
    public static readonly IReadOnlyList<string> ListCountryCode = Array.AsReadOnly(new[]
    {
        "af", "za", "ar", "sa", "be", "by", "bg", "bg",
        "bs", "ba", "ca", "es", "cs", "cz", "da", "dk",
        "de", "de", "el", "gr", "en", "us", "es", "es",
        "et", "ee", "eu", "es", "fa", "ir", "fi", "fi",
        "fr", "fr", "gl", "es", "he", "il", "hi", "in",
        "hr", "hr", "id", "id", "is", "is", "it", "it",
        "ja", "jp", "ka", "ge", "km", "kh", "kn", "in",
        "ko", "kr", "lo", "la", "lt", "lt", "mi", "nz",
        "ml", "in", "ms", "my", "nl", "nl", "nn", "no",
        "no", "no", "ph", "ph", "pt", "pt", "ro", "ro",
        "ru", "ru", "sk", "sk", "sl", "si", "so", "so",
        "sq", "al", "sv", "se", "ta", "in", "th", "th",
        "tr", "tr", "uk", "ua", "vi", "vn", "zh", "cn",
    });

    /// <summary>Lower-case English language names; entry i has the code at entry i of <see cref="ListLangCode"/>.</summary>
    /// <remarks>Order matters: the first name that contains the asked text wins ("malay" before "malayalam").</remarks>
    public static readonly IReadOnlyList<string> ListLang = Array.AsReadOnly(new[]
    {
        "abkhaz", "afar", "afrikaans", "akan", "albanian", "amharic", "arabic", "aragonese",
        "armenian", "assamese", "avaric", "avestan", "aymara", "azerbaijani", "bambara", "bashkir",
        "basque", "belarusian", "bengali", "bihari", "bislama", "bosnian", "breton", "bulgarian",
        "burmese", "catalan; valencian", "chamorro", "chechen", "chichewa;", "chinese", "chuvash", "cornish",
        "corsican", "cree", "serbocroatian", "czech", "danish", "divehi", "dutch", "english",
        "esperanto", "estonian", "ewe", "faroese", "fijian", "finnish", "french", "fula",
        "galician", "georgian", "german", "greek", "guarani", "gujarati", "haitian", "hausa",
        "hebrew", "herero", "hindi", "hiri motu", "hungarian", "interlingua", "indonesian", "interlingue",
        "irish", "igbo", "inupiaq", "ido", "icelandic", "italian", "inuktitut", "japanese",
        "javanese", "kalaallisut", "kannada", "kanuri", "kashmiri", "kazakh", "khmer", "kikuyu",
        "kinyarwanda", "kirghiz", "komi", "kongo", "korean", "kurdish", "kwanyama", "latin",
        "luxembourgish", "luganda", "limburgish", "lingala", "lao", "lithuanian", "luba-katanga", "latvian",
        "manx", "macedonian", "malagasy", "malay", "malayalam", "maltese", "mäori", "marathi",
        "marshallese", "mongolian", "nauru", "navajo", "norwegian", "north ndebele", "nepali", "ndonga",
        "norwegian nynorsk", "norwegian", "nuosu", "south ndebele", "occitan", "ojibwe", "church slavic", "oromo",
        "oriya", "ossetian", "panjabi", "päli", "persian", "polish", "pashto", "portuguese",
        "quechua", "romansh", "kirundi", "romanian", "russian", "sanskrit", "sardinian", "sindhi",
        "northern sami", "samoan", "sango", "serbian", "scottish gaelic", "shona", "sinhala", "slovak",
        "slovenian", "somali", "southern sotho", "spanish", "sundanese", "swahili", "swati", "swedish",
        "tamil", "telugu", "tajik", "thai", "tigrinya", "tibetan standard", "turkmen", "tagalog",
        "tswana", "tonga", "turkish", "tsonga", "tatar", "twi", "tahitian", "uighur",
        "ukrainian", "urdu", "uzbek", "venda", "vietnamese", "volapã¼k", "walloon", "welsh",
        "wolof", "western frisian", "xhosa", "yiddish", "yoruba", "zhuang, chuang",
    });

    /// <summary>Two-letter language codes, one per entry of <see cref="ListLang"/>.</summary>
    public static readonly IReadOnlyList<string> ListLangCode = Array.AsReadOnly(new[]
    {
        "ab", "aa", "af", "ak", "sq", "am", "ar", "an", "hy", "as", "av", "ae", "ay", "az", "bm", "ba",
        "eu", "be", "bn", "bh", "bi", "bs", "br", "bg", "my", "ca", "ch", "ce", "ny", "zh", "cv", "kw",
        "co", "cr", "hr", "cs", "da", "dv", "nl", "en", "eo", "et", "ee", "fo", "fj", "fi", "fr", "ff",
        "gl", "ka", "de", "el", "gn", "gu", "ht", "ha", "he", "hz", "hi", "ho", "hu", "ia", "id", "ie",
        "ga", "ig", "ik", "io", "is", "it", "iu", "ja", "jv", "kl", "kn", "kr", "ks", "kk", "km", "ki",
        "rw", "ky", "kv", "kg", "ko", "ku", "kj", "la", "lb", "lg", "li", "ln", "lo", "lt", "lu", "lv",
        "gv", "mk", "mg", "ms", "ml", "mt", "mi", "mr", "mh", "mn", "na", "nv", "nb", "nd", "ne", "ng",
        "nn", "no", "ii", "nr", "oc", "oj", "cu", "om", "or", "os", "pa", "pi", "fa", "pl", "ps", "pt",
        "qu", "rm", "rn", "ro", "ru", "sa", "sc", "sd", "se", "sm", "sg", "sr", "gd", "sn", "si", "sk",
        "sl", "so", "st", "es", "su", "sw", "ss", "sv", "ta", "te", "tg", "th", "ti", "bo", "tk", "tl",
        "tn", "to", "tr", "ts", "tt", "tw", "ty", "ug", "uk", "ur", "uz", "ve", "vi", "vo", "wa", "cy",
        "wo", "fy", "xh", "yi", "yo", "za",
    });

    /// <summary>Country codes of the European Union.</summary>
    public static readonly IReadOnlyList<string> ListEUCountryCode = Array.AsReadOnly(new[]
    {
        "at", "be", "bg", "hr", "cy", "cz", "dk", "ee", "fi", "fr", "de", "gr", "hu", "ie",
        "it", "lv", "lt", "lu", "mt", "nl", "pl", "pt", "ro", "sk", "si", "es", "se",
    });

    /// <summary>Country codes of the European Economic Area outside the Union.</summary>
    public static readonly IReadOnlyList<string> ListEEACountryCode = Array.AsReadOnly(new[] { "no", "is", "li" });

    /// <summary>
    /// The country code for a language name such as "English" or "Catalan": "en" and "us" when the name is unknown,
    /// "us" when the language has no country.
    /// </summary>
    public static string GetCountryCodeByLang(string lang)
    {
        ArgumentNullException.ThrowIfNull(lang);
        var lower = lang.ToLowerInvariant();
        var langCode = "en";
        for (var i = 0; i < ListLang.Count; i++)
        {
            if (ListLang[i].Contains(lower, StringComparison.Ordinal))
            {
                langCode = ListLangCode[i];
                break;
            }
        }
        for (var i = 0; i + 1 < ListCountryCode.Count; i += 2)
        {
            if (string.Equals(ListCountryCode[i], langCode, StringComparison.Ordinal)) return ListCountryCode[i + 1];
        }
        return "us";
    }

    /// <summary>The country code for the language the machine's interface runs in.</summary>
    public static string GetCountryCodeByDeviceLang() => GetCountryCodeByLang(DeviceLanguageName(CultureInfo.CurrentUICulture));

    /// <summary>
    /// The English name of a culture's language without its region or script ("Chinese" for zh-Hans-CN), the kind of
    /// name <see cref="GetCountryCodeByLang"/> looks up. The invariant culture has no language and gives "".
    /// </summary>
    public static string DeviceLanguageName(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (culture.Equals(CultureInfo.InvariantCulture)) return "";
        var language = culture;
        while (!language.Parent.Equals(CultureInfo.InvariantCulture)) language = language.Parent;
        var name = language.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket < 0 ? name : name[..bracket];
    }
}
