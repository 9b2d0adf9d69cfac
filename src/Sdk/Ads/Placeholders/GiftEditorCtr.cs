using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Placeholders;

/// <summary>The rewarded ad's placeholder panel: its caption.</summary>
public sealed class GiftEditorCtr : Component
{
    public Text? text;
}
