using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A team's health bar on the battle screen.</summary>
public sealed class FillBar : Component
{
    public Image fillbar = null!;
    public float shrinkTimer;

    public void InitializeBar(bool doAnimation) => fillbar.FillAmount = 1;

    public void UpdateFillBar(float amount) => fillbar.FillAmount = amount;

    public void Deactive() => GameObject.SetActive(false);
}
