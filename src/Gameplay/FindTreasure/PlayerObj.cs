using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// The walker: it stands on a cell, walks a path cell by cell at its speed, turning smoothly toward where it goes,
/// and touches the object of every cell it arrives at.
/// </summary>
public sealed class PlayerObj : Component
{
    public const string MoveAmount = "MoveAmount";
    /// <summary>How far the walker turns toward its heading each frame.</summary>
    public const float TurnBlend = 0.2f;
    /// <summary>Below this squared distance the walker stands on the cell it walks to.</summary>
    public const float ArrivedSquared = 1e-10f;

    public FindTreasureAdventure? manager;
    public Animator? animator;
    public Node? currentNodeStand;
    public List<Node> currentPath = new();
    public int currentIndexPath;
    /// <summary>World units a second.</summary>
    public float speed = 1;
    /// <summary>Walking a path.</summary>
    public bool isInteracting;
    public int currentHealth;

    /// <summary>Raised whenever the walker arrives at a cell of its path, after it touched what stands there.</summary>
    public event Action<Node>? Arrived;
    /// <summary>Raised when the walker's health is set, with the new value.</summary>
    public event Action<int>? HealthChanged;

    public void SetToNode(Node node)
    {
        currentNodeStand = node;
        Transform.Position = node.Transform.Position;
    }

    public void SetHealth(int health)
    {
        currentHealth = health;
        HealthChanged?.Invoke(health);
    }

    public void MoveToPath(List<Node> path)
    {
        animator?.SetFloat(MoveAmount, 1);
        currentPath = path;
        isInteracting = true;
        currentIndexPath = 0;
    }

    protected override void OnUpdate()
    {
        if (currentIndexPath < 0 || currentIndexPath >= currentPath.Count) return;
        var node = currentPath[currentIndexPath];
        var target = node.Transform.Position;
        var before = Transform.Position;
        Transform.Position = Mathx.MoveTowards(before, target, speed * World.Time.DeltaTime);
        var heading = target - before;
        if (heading.LengthSquared() > 1e-12f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(heading), TurnBlend);
        if (Vector3.DistanceSquared(Transform.Position, target) >= ArrivedSquared) return;

        if (node.obj.Exists())
        {
            var obj = node.obj!;
            obj.Interact(this);
            obj.Touched(this);
        }
        currentIndexPath++;
        if (currentIndexPath >= currentPath.Count)
        {
            animator?.SetFloat(MoveAmount, 0);
            isInteracting = false;
        }
        currentNodeStand = node;
        Arrived?.Invoke(node);
    }
}
