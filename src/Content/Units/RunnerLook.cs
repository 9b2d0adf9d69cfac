using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Units;

/// <summary>
/// Dresses a runner as nobody's while it waits on the road: pale, turned toward the oncoming crowd, a "!" over its
/// head. When it joins it takes the team's colours: a runner recruited on the road turns round with a squash and a
/// flash; one that joins as it appears (from a gate, or as the first of the crowd) just pops out of the centre.
/// A figure seated on the board wears the team's colours at once and quietly: every unit there is ours.
/// </summary>
public sealed class RunnerLook : Component
{
    public const float FlashEmission = 0.85f, FlashTime = 0.35f, PopTime = 0.35f, TurnTime = 0.25f;
    static readonly Vector3 Squash = new(1.35f, 0.7f, 1.35f);
    const float SpawnScale = 0.55f;

    public AllyRunner runner = null!;
    public AICharacter? character;
    public Transform model = null!;
    public MeshRenderer[] parts = [];
    public Mesh[] team = [], neutral = [];
    public GameObject marker = null!;
    /// <summary>What only a unit on the board shows: its merge effects.</summary>
    public GameObject? boardMarks;

    long shownOnFrame = -1;

    public bool IsNeutral { get; private set; }

    protected override void OnCreate()
    {
        runner.Joined += TakeColours;
        if (character != null) character.Prepared += Enlist;
    }

    protected override void OnDestroyed()
    {
        runner.Joined -= TakeColours;
        if (character != null) character.Prepared -= Enlist;
    }

    /// <summary>Dresses the figure as one of ours without a flash or a pop: a battle has just seated it.</summary>
    public void Enlist()
    {
        IsNeutral = false;
        Wear(team);
        marker.SetActive(false);
        boardMarks?.SetActive(true);
        model.KillTweens();
        model.LocalScale = Vector3.One;
        model.LocalRotation = Quaternion.Identity;
        foreach (var part in parts) { Tweens.Kill(part); part.Emission = 0; }
    }

    // A pooled runner comes back neutral; if it joins in this same frame nobody ever sees it so.
    protected override void OnEnabled()
    {
        shownOnFrame = World.Time.FrameCount;
        Wear(neutral);
        IsNeutral = true;
        marker.SetActive(true);
        boardMarks?.SetActive(false);
        model.KillTweens();
        model.LocalScale = Vector3.One;
        model.LocalRotation = Angles.Yaw(180);
        foreach (var part in parts) { Tweens.Kill(part); part.Emission = 0; }
    }

    /// <summary>Turns the figure from a waiting runner into one of ours; it happens when the runner joins the crowd.</summary>
    public void TakeColours()
    {
        if (!IsNeutral) return;
        IsNeutral = false;
        Wear(team);
        marker.SetActive(false);
        model.KillTweens();
        if (World.Time.FrameCount == shownOnFrame)
        {
            model.LocalRotation = Quaternion.Identity;
            model.LocalScale = new Vector3(SpawnScale);
            model.ScaleTo(Vector3.One, PopTime).SetEase(Ease.OutBack);
            return;
        }
        model.LocalRotateTo(Vector3.Zero, TurnTime);
        model.LocalScale = Squash;
        model.ScaleTo(Vector3.One, PopTime).SetEase(Ease.OutElastic);
        foreach (var part in parts)
        {
            part.Emission = FlashEmission;
            part.EmissionTo(0, FlashTime);
        }
    }

    void Wear(Mesh[] look)
    {
        for (int i = 0; i < parts.Length; i++) parts[i].Mesh = look[i];
    }
}
