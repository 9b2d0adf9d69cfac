using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>A team's health bar on the battle screen: an image filled across by the share of health left.</summary>
public sealed class FillBar : Component
{
    public const float FillSeconds = 1;

    public Image fillbar = null!;
    public float shrinkTimer;

    /// <summary>Readies the bar for a battle: full at once, or shown and filled up from empty.</summary>
    public void InitializeBar(bool doAnimation)
    {
        shrinkTimer = 0;
        Tweens.Kill(fillbar);
        if (!doAnimation)
        {
            fillbar.FillAmount = 1;
            return;
        }
        GameObject.SetActive(true);
        fillbar.FillAmount = 0;
        fillbar.FillTo(1, FillSeconds).SetEase(Ease.Linear);
    }

    public void UpdateFillBar(float amount) => fillbar.FillAmount = amount;

    public void Deactive() => GameObject.SetActive(false);
}
