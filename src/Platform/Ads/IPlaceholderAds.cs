namespace Zerlith.Platform.Ads;

/// <summary>The two full-screen ads that a placeholder stands for where no ad network is present.</summary>
public enum PlaceholderKind { Interstitial, Rewarded }

/// <summary>
/// The layer that draws full-screen ads over the game, asked to show a placeholder: it covers and pauses the game
/// as a network's ad would, and tells, on the main thread, when the placeholder is closed and whether it was
/// watched long enough to earn a reward.
/// </summary>
public interface IPlaceholderAds
{
    /// <summary>Whether a full-screen ad or placeholder covers the game now.</summary>
    bool Covered { get; }

    /// <summary>False, with nothing shown, while something already covers the game.</summary>
    bool ShowPlaceholder(PlaceholderKind kind, string caption, Action<bool> closed);
}
