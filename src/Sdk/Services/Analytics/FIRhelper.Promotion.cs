namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    /// <summary>Applies the cross-promotion value; this build promotes no other game, so the value is left unread.</summary>
    public void parserPromo() { }

    /// <summary>Applies the more-games list; this build lists no other game, so the value is left unread.</summary>
    public void parserMoregame() { }
}
