using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Finds the control that leads on from whatever the screen shows, by what its label says, as a person reads it:
/// play on the menu, continue on a result, claim or close on a popup. An ad offer is taken only when ads are watched,
/// and each one once while it stays shown: an offer that brought no ad is not pressed again and again.
/// </summary>
public sealed class GoingOn(Screen screen, AdChoice ads)
{
    readonly HashSet<GameObject> asked = new();

    // In the order a person prefers them when several are shown at once.
    static readonly string[] Onward = ["CONTINUE", "NEXT", "TRY AGAIN", "RETRY", "FIGHT", "BATTLE", "START", "PLAY", "TAP", "COLLECT", "CLAIM", "OK", "NO THANKS", "LATER", "SKIP", "CLOSE"];
    static readonly string[] AdWords = ["WATCH", "FREE", " AD", "AD ", "VIDEO", "X2", "X3", "X5", "DOUBLE"];

    /// <summary>The control to press now, or none when nothing on the screen leads on.</summary>
    public GameObject? Next()
    {
        // While the road runs, the only thing a player presses is what covers the game (an ad's close).
        bool running = GameManager.GameState == GameState.INGAME;
        asked.RemoveWhere(offer => !Screen.IsVisible(offer));

        if (!running && GameManager.GameState == GameState.MENU
            && UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU) is { } menu && screen.PressPoint(menu.startButton) != null)
            return menu.startButton.GameObject;

        GameObject? best = null;
        int bestRank = int.MaxValue;
        foreach (var button in screen.AllButtons())
        {
            var go = button.GameObject;
            string label = Label(go);
            int rank = Rank(label);
            if (IsAdOffer(go, label))
            {
                if (ads != AdChoice.Watch || asked.Contains(go)) continue;
                rank = -1;
            }
            if (rank == int.MaxValue || running && rank < Array.IndexOf(Onward, "CLOSE")) continue;
            if (rank >= bestRank || screen.PressPoint(go) == null) continue;
            best = go;
            bestRank = rank;
        }
        if (best != null && bestRank < 0) asked.Add(best);
        return best;
    }

    /// <summary>A label, or the object's name for a control that shows only an icon (a cross, an arrow).</summary>
    static string Label(GameObject go)
    {
        string label = Screen.Label(go);
        return label.Length > 0 ? label : go.Name.ToUpperInvariant();
    }

    static int Rank(string label)
    {
        for (int i = 0; i < Onward.Length; i++)
            if (label.Contains(Onward[i], StringComparison.Ordinal)) return i;
        return int.MaxValue;
    }

    public static bool IsAdOffer(GameObject go, string label)
    {
        string padded = " " + label + " ";
        if (AdWords.Any(w => padded.Contains(w, StringComparison.Ordinal))) return true;
        for (var t = go.Transform; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
            if (t.GameObject.Name.Contains("Reward", StringComparison.OrdinalIgnoreCase) || t.GameObject.Name.Contains("Video", StringComparison.OrdinalIgnoreCase)) return true;
        return go.GetComponentsInChildren<RectTransform>().Any(r => r.GameObject.Name is "Ad" or "AdBadge" or "AdIcon");
    }
}
