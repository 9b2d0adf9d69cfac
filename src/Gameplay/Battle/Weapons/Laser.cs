using System.Collections;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>A beam: it hurts the target at once and is drawn from the caster to it for a second.</summary>
public sealed class Laser : Weapon
{
    public const float BeamTime = 1, TargetLift = 2;

    public LineRenderer? lineRenderer;
    public Transform? startPoint;

    public override void OnEquip()
    {
        if (lineRenderer != null) lineRenderer.Enabled = false;
    }

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        if (!target.Exists()) return;
        PlayActiveSound();
        Strike.Land(target, Strike.Of(controller));
        if (lineRenderer != null) StartRoutine(Beam(target!));
    }

    IEnumerator Beam(Controller target)
    {
        var line = lineRenderer!;
        line.Enabled = true;
        float time = BeamTime;
        while (time > 0)
        {
            time -= World.Time.DeltaTime;
            if (!target.Exists()) break;
            line.SetPosition(0, startPoint != null ? startPoint.Position : Transform.Position);
            line.SetPosition(1, target.Transform.Position + new Vector3(0, TargetLift, 0));
            yield return null;
        }
        line.Enabled = false;
    }

    // A routine ends with its object; a unit put away mid-beam must not come back with the beam drawn.
    protected override void OnDisabled()
    {
        if (lineRenderer != null) lineRenderer.Enabled = false;
    }
}
