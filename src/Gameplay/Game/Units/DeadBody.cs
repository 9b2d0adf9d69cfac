using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>Throws a figure's parts apart as loose bodies, and puts them back in place before each burst.</summary>
public sealed class DeadBody : Component
{
    public const float Lift = 3;
    public const float SideKick = 3;

    public bool hasInit;
    public Rigidbody[] bodyPart = [];
    public Vector3[] originPositions = [];
    public Vector3[] originEulers = [];

    /// <summary>Direction 1 throws the parts to −x, 2 to +x, anything else back along −z; <paramref name="force"/> scatters them.</summary>
    public void Active(float force, int direction)
    {
        if (!hasInit)
        {
            hasInit = true;
            bodyPart = GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true).ToArray();
            originPositions = bodyPart.Select(b => b.Transform.LocalPosition).ToArray();
            originEulers = bodyPart.Select(b => b.Transform.LocalEulerAngles).ToArray();
            foreach (var b in bodyPart) b.IsKinematic = true;
        }

        var random = World.Random;
        for (int i = 0; i < bodyPart.Length; i++)
        {
            var part = bodyPart[i];
            part.Transform.LocalPosition = originPositions[i];
            part.Transform.LocalEulerAngles = originEulers[i];
            part.IsKinematic = false;
            var impulse = direction switch
            {
                1 => new Vector3(-SideKick, Lift, random.Range(-force, force)),
                2 => new Vector3(SideKick, Lift, random.Range(-force, force)),
                _ => new Vector3(random.Range(-force, force), Lift, -SideKick),
            };
            part.AddForce(impulse, ForceMode.Impulse);
        }
    }
}

/// <summary>Sets an animator bool when its animation state is entered.</summary>
public sealed class ResetStatus : StateBehaviour
{
    public string parameterName = "";
    public bool status;

    public override void OnStateEnter(Animator animator, int layer) => animator.SetBool(parameterName, status);
}
