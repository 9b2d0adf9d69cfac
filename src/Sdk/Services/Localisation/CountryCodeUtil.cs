/*
 * Converts codes by two separate lookups in fixed, in-memory data. Language to country goes
 * through a small table of exceptions and otherwise returns the code itself; country to language
 * scans the locale list and takes the first hit. The two are not inverses of each other, and
 * neither reports an unknown code by throwing.
 */
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Localisation;

/// <summary>Conversions between language codes and country codes.</summary>
public static class CountryCodeUtil
{
    /// <summary>Languages whose country code is not their own code.</summary>
    static readonly Dictionary<string, string> CountryOfLanguage = new(StringComparer.Ordinal)
    {
        ["vi"] = "vn", ["sq"] = "al", ["ca"] = "ad", ["hy"] = "am",
        ["ar"] = "ae", ["ps"] = "af", ["fa"] = "af", ["zh-hans"] = "cn",
    };

    /// <summary>The standard language-COUNTRY locales, in alphabetical order.</summary>
    public static readonly string[] Locales =
    [
        "af-ZA", "am-ET", "ar-AE", "ar-BH", "ar-DZ", "ar-EG", "ar-IQ", "ar-JO", "ar-KW", "ar-LB",
        "ar-LY", "ar-MA", "ar-OM", "ar-QA", "ar-SA", "ar-SY", "ar-TN", "ar-YE", "as-IN", "az-AZ",
        "ba-RU", "be-BY", "bg-BG", "bn-BD", "bn-IN", "bo-CN", "br-FR", "bs-BA", "ca-ES", "co-FR",
        "cs-CZ", "cy-GB", "da-DK", "de-AT", "de-CH", "de-DE", "de-LI", "de-LU", "dv-MV", "el-GR",
        "en-AU", "en-BZ", "en-CA", "en-GB", "en-IE", "en-IN", "en-JM", "en-MY", "en-NZ", "en-PH",
        "en-SG", "en-TT", "en-US", "en-ZA", "en-ZW", "es-AR", "es-BO", "es-CL", "es-CO", "es-CR",
        "es-DO", "es-EC", "es-ES", "es-GT", "es-HN", "es-MX", "es-NI", "es-PA", "es-PE", "es-PR",
        "es-PY", "es-SV", "es-US", "es-UY", "es-VE", "et-EE", "eu-ES", "fa-IR", "fi-FI", "fo-FO",
        "fr-BE", "fr-CA", "fr-CH", "fr-FR", "fr-LU", "fr-MC", "fy-NL", "ga-IE", "gd-GB", "gl-ES",
        "gu-IN", "he-IL", "hi-IN", "hr-BA", "hr-HR", "hu-HU", "hy-AM", "id-ID", "ig-NG", "ii-CN",
        "is-IS", "it-CH", "it-IT", "ja-JP", "ka-GE", "kk-KZ", "kl-GL", "km-KH", "kn-IN", "ko-KR",
        "ky-KG", "lb-LU", "lo-LA", "lt-LT", "lv-LV", "mi-NZ", "mk-MK", "ml-IN", "mn-MN", "mr-IN",
        "ms-BN", "ms-MY", "mt-MT", "nb-NO", "ne-NP", "nl-BE", "nl-NL", "nn-NO", "oc-FR", "or-IN",
        "pa-IN", "pl-PL", "ps-AF", "pt-BR", "pt-PT", "rm-CH", "ro-RO", "ru-RU", "rw-RW", "sa-IN",
        "se-NO", "si-LK", "sk-SK", "sl-SI", "sq-AL", "sr-BA", "sv-FI", "sv-SE", "sw-KE", "ta-IN",
        "te-IN", "th-TH", "tk-TM", "tr-TR", "tt-RU", "uk-UA", "ur-PK", "uz-UZ", "vi-VN", "zu-ZA",
    ];

    /// <summary>
    /// A null code gives "", and a code outside the table comes back lower-cased: "VI" gives "vn",
    /// "FR" gives "fr".
    /// </summary>
    public static string convertToCountryCode(string code)
    {
        // The table compares ordinally and its keys are lower case, so an upper-case code would
        // miss without this.
        string lower = (code ?? "").ToLowerInvariant();
        return CountryOfLanguage.GetValueOrDefault(lower, lower);
    }

    /// <summary>The language of the first locale that names the country; <see cref="MutilLanguage.langDefault"/> for none.</summary>
    public static string getLanguageCodeFromCountryCode(string countryCode)
    {
        // Upper case confines the ordinal match below to the country half, since the language half
        // of each locale is lower case.
        string country = (countryCode ?? "").ToUpperInvariant();
        // Every string contains "", so without this exit an empty code would match the first
        // locale and answer "af".
        if (country.Length == 0) return MutilLanguage.langDefault;
        // List order decides between several languages of one country: "us" meets "en-US" before
        // "es-US" and gives "en".
        foreach (var locale in Locales)
        {
            if (!locale.Contains(country, StringComparison.Ordinal)) continue;
            // Each entry needs its hyphen: IndexOf would otherwise give -1 and the slice would
            // throw.
            string language = locale[..locale.IndexOf('-')];
            World.Current.Log.Info("mysdk: getLanguageCodeFromCountryCode countryCode=" + countryCode + ", re=" + language);
            return language;
        }
        return MutilLanguage.langDefault;
    }
}
