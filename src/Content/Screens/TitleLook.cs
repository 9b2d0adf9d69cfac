using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Screens;

/// <summary>
/// Dresses the result's title for what it says: the festive ribbon and confetti for a win, the slate ribbon,
/// tilted as if it had slipped, for a loss.
/// </summary>
public sealed class TitleLook : Component
{
    public const float LossTilt = -3;

    public Text title = null!;
    public GameObject win = null!, loss = null!;
    public Confetti confetti = null!;
    string shown = "";

    protected override void OnEnabled() => shown = "";

    protected override void OnUpdate()
    {
        if (title.Value == shown) return;
        shown = title.Value;
        bool won = shown == EndGameScreen.Titles[0];
        win.SetActive(won);
        loss.SetActive(!won);
        Transform.LocalEulerAngles = new Vector3(0, 0, won ? 0 : LossTilt);
        if (won) confetti.Burst(); else confetti.Stop();
    }
}
