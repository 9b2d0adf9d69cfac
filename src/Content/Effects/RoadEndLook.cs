using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Effects;

/// <summary>
/// How the board greets the crowd at the road's end. The units kept from the last battle stay out of sight while the
/// road is run, so that the board does not look full before the crowd arrives, and spring up with their sparkle as
/// the runners walk on. The runners that found no tile file off beside the board and each vanishes in a little
/// burst of light as it joins the reserve.
/// </summary>
public sealed class RoadEndLook : Component
{
    public const float Hidden = 0.01f;
    public const float RevealAfter = 0.35f, RevealStagger = 0.08f, RevealTime = 0.35f;
    public const int Bursts = 8;
    static readonly Color Light = Color.Hex("ffe680"), Sky = Color.Hex("7fd6ff");

    public BattleController battle = null!;
    readonly List<(AICharacter Unit, Vector3 Scale)> waiting = new();
    readonly List<ParticleEffect> bursts = new();
    int nextBurst;

    protected override void OnCreate()
    {
        battle.RoadEnded += Reveal;
        battle.Reserved += Pop;
        for (int i = 0; i < Bursts; i++)
        {
            var go = new GameObject("ReserveBurst" + i, GameObject);
            var burst = BattleEffects.Sparks(go, Light, Sky, count: 9, speed: 5, size: 0.2f);
            burst.PlayOnStart = false;
            bursts.Add(burst);
        }
    }

    protected override void OnDestroyed()
    {
        battle.RoadEnded -= Reveal;
        battle.Reserved -= Pop;
    }

    // The level builder seats the saved board right after this object is made; by the first frame it stands there.
    protected override void OnStart()
    {
        if (GameManager.BattleState != BattleState.NONE) return;
        foreach (var unit in battle.allyCrowd)
        {
            var scale = unit.Transform.LocalScale;
            waiting.Add((unit, scale));
            unit.Transform.LocalScale = scale * Hidden;
        }
    }

    void Reveal()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var (unit, scale) = waiting[i];
            if (!unit.Exists()) continue;
            var t = unit.Transform;
            t.ScaleTo(scale, RevealTime).After(RevealAfter + i * RevealStagger).SetEase(Ease.OutBack)
                .OnStart(() => (unit as AllyCharacter)?.PlayMergeEffect(2));
        }
        waiting.Clear();
    }

    void Pop(AICharacter unit)
    {
        var burst = bursts[nextBurst];
        nextBurst = (nextBurst + 1) % bursts.Count;
        burst.Transform.Position = unit.Transform.Position + new Vector3(0, 0.8f, 0);
        burst.Play();
    }
}
