using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Gates;

/// <summary>What a gate does to the crowd that runs through it.</summary>
public enum MathType { Add = 0, Sub = 1, Mul = 2 }

/// <summary>
/// One gate of a pair standing across the road. The first runner of the crowd through either gate spends both;
/// this one then adds runners, takes the first-joined ones away, or multiplies the crowd, and the pair sinks.
/// </summary>
public sealed class GateItem : Component, IContactListener
{
    public const float SinkDepth = 6, SinkTime = 2;

    public MathType typeGate;
    public int amount;
    public TextMesh textMesh = null!;
    public Template[] allyObj = [];
    public MeshRenderer meshRenderer = null!;
    /// <summary>The panel's looks: [0] for adding and multiplying, [1] for subtracting.</summary>
    public Mesh[] mats = [];
    public GateItem otherGate = null!;
    public bool disableGate;

    /// <summary>Raised when the crowd runs through this gate, after it has changed the crowd.</summary>
    public event Action? Taken;

    protected override void OnStart()
    {
        meshRenderer.Mesh = mats.Length > 0 ? mats[0] : meshRenderer.Mesh;
        string number = amount.ToString(CultureInfo.InvariantCulture);
        switch (typeGate)
        {
            case MathType.Add: textMesh.Value = "+" + number; break;
            case MathType.Mul: textMesh.Value = "X" + number; break;
            case MathType.Sub:
                textMesh.Value = "-" + number;
                if (mats.Length > 1) meshRenderer.Mesh = mats[1];
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (disableGate || AllyRunner.OfCrowd(other) == null) return;
        disableGate = true;
        otherGate.disableGate = true;
        if (CrowdController.Instance is { } crowd) Spawn(crowd);
        Taken?.Invoke();
    }

    public void Deactive() => disableGate = true;

    public void Spawn(CrowdController crowdCtrl)
    {
        int n = crowdCtrl.crowd.Count;
        switch (typeGate)
        {
            case MathType.Mul:
                AudioManager.Instance?.PlayOneShot(Clips.ConnectAllies, 1);
                AddRunners(crowdCtrl, n * (amount - 1));
                break;
            case MathType.Sub:
                AudioManager.Instance?.PlayOneShot(Clips.Death, 1);
                for (int i = Math.Min(n, amount) - 1; i >= 0; i--) crowdCtrl.crowd[i].Die();
                break;
            case MathType.Add:
                AudioManager.Instance?.PlayOneShot(Clips.ConnectAllies, 1);
                AddRunners(crowdCtrl, amount);
                break;
        }
        crowdCtrl.UpdateFormation();
        var pair = Transform.Parent ?? Transform;
        pair.MoveY(pair.Position.Y - SinkDepth, SinkTime).SetEase(Ease.Linear);
    }

    void AddRunners(CrowdController crowdCtrl, int count)
    {
        if (count <= 0 || allyObj.Length == 0) return;
        var pool = World.Pools[GameManager.PoolCharacter];
        var start = crowdCtrl.centerChar?.LocalPosition ?? Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            var unit = pool.Spawn(allyObj[World.Random.Range(0, allyObj.Length)], crowdCtrl.holder.GameObject);
            unit.Transform.LocalPosition = start;
            unit.Transform.Rotation = Transform.Rotation;
            unit.GetComponent<AICharacter>()?.Initialize();
            var runner = unit.GetComponent<AllyRunner>()!;
            runner.Initialize();
            runner.OnCollect(false);
        }
    }
}
