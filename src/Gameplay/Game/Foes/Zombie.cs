using Zerlith.Engine;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Foes;

/// <summary>
/// A road enemy that pulls the first crowd runner to touch it out of the crowd: the two run at each other, it
/// strikes, and a moment later both are gone.
/// </summary>
public sealed class Zombie : EnemyRoad
{
    public const int Approaching = 0, Attacking = 1, Finished = 2;
    public const float StrikeTime = 0.4f, AttackFade = 0.1f;

    public float timer;
    public int state;

    Collider? own;

    protected override void OnCreate() => own = GetComponent<Collider>();

    protected override void OnStart()
    {
        timer = 0;
        state = Approaching;
    }

    public override void TriggerEnter(Collider other)
    {
        if (active || CrowdRunner(other) is not { } runner) return;
        if (own != null) own.Enabled = false;
        Take(runner);
        SetMoving(true);
        runner.GoAhead(Transform);
    }

    public override void UpdateLogic()
    {
        if (!active || state == Finished) return;
        if (state == Approaching)
        {
            if (Victim is not { } victim)
            {
                Rearm();
                return;
            }
            var at = victim.Transform.Position;
            if ((at - Transform.Position).Length() < attackRange)
            {
                state = Attacking;
                SetMoving(false);
                // A long-necked grabber strikes at the runner it is about to take.
                animator?.GetComponent<AIAnimator>()?.UpdateTarget(victim.GetComponent<Controller>());
                animator?.CrossFade(Attack, AttackFade);
                PlayOwnSound();
            }
            else MoveToward(at);
        }
        if (state == Attacking)
        {
            timer += World.Time.DeltaTime;
            if (timer <= StrikeTime) return;
            Victim?.Die();
            Die();
            state = Finished;
        }
    }

    // The pulled runner fell to something else on its way: the grabber has nobody, and waits for the next one.
    void Rearm()
    {
        active = false;
        target = null;
        SetMoving(false);
        if (own != null) own.Enabled = true;
    }
}
