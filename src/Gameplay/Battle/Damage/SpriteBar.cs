using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle;

/// <summary>The small health bar over a unit.</summary>
public sealed class SpriteBar : Component
{
    public Transform? fillbar;

    public void UpdateBar(float normalizeAmount) => GameObject.SetActive(true);

    public void Deactive() => GameObject.SetActive(false);
}
