using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Placeholders;

/// <summary>The interstitial's placeholder panel: its button, its picture and its caption.</summary>
public sealed class FullEditorCtr : Component
{
    public Button? button;
    public Image? image;
    public Text? text;
}
