namespace Zerlith.Sdk.Ads;

// The orchestrator's placeholder hooks: this build runs as on a device, whose ad networks answer, so they stay empty.
public sealed partial class AdsHelper
{
    public void loadFullEditor() { }
    public void showFullEditor() { }
    public void loadGiftEditor() { }
    public void showGiftEditor() { }
}
