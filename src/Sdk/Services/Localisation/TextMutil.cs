using Zerlith.Engine;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Services.Localisation;

/// <summary>
/// A label that takes its text from the localisation's lookup by <see cref="key"/>, and its face from the
/// registry. Its own authored text is the lookup's default, so a label never loses its words to a missing table;
/// once the game's code writes another text into it (a count, a timer), the label keeps that text.
/// </summary>
public sealed class TextMutil : Component
{
    /// <summary>The kind of text component the label is; only <see cref="Text_UI"/> labels are written.</summary>
    public enum TypeText { Text_UI = 0, Text_Mesh_pro_ui = 1, Text_Mesh_pro = 2, Text_UI_Label = 3 }

    public enum StateCapText { None = 0, FirstCap = 1, FirstCapOnly = 2, AllCap = 3, AllLow = 4 }

    /// <summary>Kept on the label; the lookup does not use it.</summary>
    public enum FormatText { None = 0, F_String = 1, F_Int = 2, F_Float = 3 }

    public string key = "";
    public TypeText typeText = TypeText.Text_UI;
    public StateCapText stateCap = StateCapText.None;
    public bool isView;
    public bool setOnStart = true;
    public bool setOnAwake;
    public FormatText stateFormat = FormatText.None;
    public string objectFormat = "";

    /// <summary>True until the label's face has been replaced.</summary>
    public bool isChangeFont = true;

    /// <summary>The label's authored text, which the lookup answers when no table has the key; its text when added, if unset.</summary>
    public string? defaultText;

    /// <summary>What the lookup last wrote; a label that shows anything else was rewritten by the game's code.</summary>
    string? shown;

    Text? Label => GetComponent<Text>();

    protected override void OnCreate()
    {
        defaultText ??= Label?.Value ?? "";
        shown ??= defaultText;
        if (setOnAwake) setText();
    }

    protected override void OnStart()
    {
        if (MutilLanguage.Instance().isChangeFont) changeFont();
        if (setOnStart) setText();
        MutilLanguage.Instance().listTxt.Add(this);
    }

    protected override void OnEnabled() => isView = true;

    protected override void OnDisabled() => isView = false;

    protected override void OnDestroyed() => MutilLanguage.Instance().listTxt.Remove(this);

    /// <summary>Sets the label's text from the lookup; false when it has no key, or its code has taken the text over.</summary>
    public bool setText()
    {
        if (string.IsNullOrEmpty(key)) return false;
        try
        {
            if (MutilLanguage.Instance().isChangeFont) changeFont();
            if (typeText != TypeText.Text_UI || Label is not { } label) return true;
            if (shown != null && label.Value != shown) return false;
            shown = label.Value = MutilLanguage.getStringWithKey(key, stateCap, stateFormat, objectFormat, defaultText ?? "");
            return true;
        }
        catch (Exception e)
        {
            World.Log.Warn("mysdk: ex=" + e.Message);
            return false;
        }
    }

    public bool setText(string key)
    {
        this.key = key ?? "";
        return setText();
    }

    /// <summary>Once per label: the start-up component's replacement face, and the size scaled by its factor.</summary>
    public void changeFont()
    {
        if (!isChangeFont) return;
        isChangeFont = false;
        if (typeText != TypeText.Text_UI || Label is not { } label || SDKManager.Instance is not { } sdk) return;
        if (sdk.fontReplace != null) label.Typeface = sdk.fontReplace;
        label.FontSize = (int)(label.FontSize * sdk.fontSize);
        label.LineSpacing = sdk.lineSpacing;
    }

    public void Initialized(bool isSetStart, bool isSetAwake)
    {
        setOnStart = isSetStart;
        setOnAwake = isSetAwake;
        if (MutilLanguage.Instance().isChangeFont) changeFont();
    }
}
