using Zerlith.Engine;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Services.Localisation;

/// <summary>
/// The registry of localised labels: it knows the language of the texts, looks a text up by key and shapes it
/// by the label's capitalisation, and asks the labels to change to the replacement face for the languages that
/// the main face does not suit. No text tables ship, so a text's lookup answers the label's own text.
/// </summary>
public sealed class MutilLanguage
{
    public const string langDefault = "default";
    public const string KeySetLang = "mem_set_lang";

    /// <summary>What <see cref="setText(Text?, string)"/> takes as "leave the label as it is".</summary>
    public const string KeepText = "0d0o";

    /// <summary>The world's registry, made on first use.</summary>
    public static MutilLanguage Instance() => PerWorld<MutilLanguage>.Made(static () => new MutilLanguage());

    /// <summary>The texts of the current language, by key; nothing fills it, as no tables ship.</summary>
    public readonly Dictionary<string, string> dicStringCurr = new(StringComparer.Ordinal);

    public readonly List<string> listCountryChangeFont = ["vi", "th", "ja", "ko"];

    /// <summary>The language of the texts: the one chosen with <see cref="setLang"/>, else the device's.</summary>
    public string languageCode4mutil = "";

    public readonly List<TextMutil> listTxt = new();

    /// <summary>Whether the labels take the replacement face.</summary>
    public bool isChangeFont;

    MutilLanguage() { }

    static Log Log => World.Current.Log;

    public void initRes()
    {
        Log.Info("mysdk: mutil lang initRes 0");
        ChooseLanguage();
    }

    public void reInitRes()
    {
        Log.Info("mysdk: mutil lang reInitRes 0");
        ChooseLanguage();
    }

    void ChooseLanguage()
    {
        string chosen = PlayerPrefsBase.Instance().getString(KeySetLang, "");
        languageCode4mutil = Language(chosen.Length > 0 ? chosen : GameHelper.Instance?.languageCode ?? "");
        isChangeFont = listCountryChangeFont.Contains(languageCode4mutil);
    }

    /// <summary>The bare language of a code such as "vi", "vi-VN" or "vi_VN"; <see cref="langDefault"/> for none.</summary>
    static string Language(string code)
    {
        string language = code.Trim().Split('-', '_')[0].ToLowerInvariant();
        return language.Length > 0 ? language : langDefault;
    }

    /// <summary>Chooses the language of the texts, keeps it, and has every label set its text again.</summary>
    public void setLang(string lang)
    {
        PlayerPrefsBase.Instance().setString(KeySetLang, lang ?? "");
        initRes();
        foreach (var label in listTxt.ToArray())
        {
            if (isChangeFont) label.changeFont();
            label.setText();
        }
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, shaped by <paramref name="stateCap"/>. With
    /// no tables the text is <paramref name="defaulttxt"/>; the key and format do not change it.
    /// </summary>
    public static string getStringWithKey(string key, TextMutil.StateCapText stateCap, TextMutil.FormatText stateFormat,
        string obFormat, string defaulttxt) => Shape(defaulttxt ?? "", stateCap);

    public static string getStringWithKeyNormal(string key, string defaulttxt) => defaulttxt;

    public static void setText(Text? textui, string defaulttxt)
    {
        if (textui.Alive() is { } label && defaulttxt != KeepText) label.Value = defaulttxt;
    }

    public static void setTextWithKey(Text? textui, string key, string defaulttxt) => setText(textui, defaulttxt);

    static string Shape(string text, TextMutil.StateCapText cap)
    {
        if (text.Length == 0) return text;
        return cap switch
        {
            TextMutil.StateCapText.FirstCap => UpperFirst(text),
            TextMutil.StateCapText.FirstCapOnly => UpperFirst(text.ToLowerInvariant()),
            TextMutil.StateCapText.AllCap => text.ToUpperInvariant(),
            TextMutil.StateCapText.AllLow => text.ToLowerInvariant(),
            _ => text,
        };
    }

    static string UpperFirst(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
