using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>The panel that offers the air-support unit for a rewarded ad. It has no face yet and stays closed.</summary>
public sealed class Reinforcements : Component
{
    public void Initialize() => GameObject.SetActive(false);

    public void Active(BattleController battle, int level) { }

    public void Close() => GameObject.SetActive(false);
}
