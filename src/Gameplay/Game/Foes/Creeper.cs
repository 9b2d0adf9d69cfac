using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Foes;

/// <summary>
/// A road enemy that runs at the first crowd runner to touch it, faster and faster, turning red, and blows up
/// beside it, taking at most two runners with it.
/// </summary>
public sealed class Creeper : EnemyRoad
{
    public const float ExplodeRadius = 2;
    public const int MostKilled = 2;
    public const float WakeFade = 0.1f, ReddenTime = 1;
    public static readonly Color Red = new(1, 0, 0, 1);

    public MeshRenderer? render;
    /// <summary>Units a second, each second.</summary>
    public float kIncreSpeed = 6;
    public float explodeRadius = ExplodeRadius;
    public int layerTarget = Layers.AllMask;

    readonly List<Collider> caught = new();

    protected override void OnStart()
    {
        active = false;
        explodeRadius = ExplodeRadius;
    }

    public override void TriggerEnter(Collider other)
    {
        if (active || CrowdRunner(other) is not { } runner) return;
        Take(runner);
        SetMoving(true);
        animator?.CrossFadeInFixedTime(Attack, WakeFade);
        render?.TintTo(Red, ReddenTime);
        PlayOwnSound();
    }

    public override void UpdateLogic()
    {
        // Once the road run is over (the plaza, the board, a lost level) a lit creeper holds: it must not follow the
        // crowd off the road and blow up runners that the battle has already counted.
        if (!active || GameManager.GameState != GameState.INGAME) return;
        var victim = Victim ?? NextVictim();
        if (victim == null) return;

        speed += kIncreSpeed * World.Time.DeltaTime;
        var at = victim.Transform.Position;
        MoveToward(at);
        if ((at - Transform.Position).Length() >= attackRange) return;

        active = false;
        soundSource?.Stop();
        Physics.OverlapSphere(Transform.Position, explodeRadius, caught, layerTarget);
        int killed = 0;
        for (int i = 0; i < caught.Count && killed < MostKilled; i++)
        {
            // Only live runners count toward the two: a pickup or a runner already dying in the blast takes no place.
            if (caught[i].GameObject.GetComponent<AllyRunner>() is not { isDead: false } runner) continue;
            runner.Die();
            killed++;
        }
        caught.Clear();
        Die();
    }

    // A lit creeper does not go out when its victim falls to something else: it goes for the nearest runner left in
    // the crowd, and stands lit while the crowd is empty.
    AllyRunner? NextVictim()
    {
        var crowd = CrowdController.Instance?.crowd;
        if (crowd == null) return null;
        AllyRunner? best = null;
        float nearest = float.MaxValue;
        var from = Transform.Position;
        for (int i = 0; i < crowd.Count; i++)
        {
            var runner = crowd[i];
            if (runner.isDead || !runner.collected) continue;
            float d = (runner.Transform.Position - from).LengthSquared();
            if (d < nearest) { nearest = d; best = runner; }
        }
        if (best != null) Take(best);
        return best;
    }
}
