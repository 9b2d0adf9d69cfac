/*
 * Links a figure's controller to the parts that move it. Initialize finds the Movement under the
 * core's object, even an inactive one, and that looks up the nav agent and capsule on the
 * controller's object. Until it has run, movement requests have nothing to act on. A figure may
 * lack either mover, and its calls then do nothing.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>Owns a figure's movement and can hold the figure still.</summary>
public sealed class Core : Component
{
    public Controller controller = null!;
    public Movement movement = null!;
    public bool pause;

    public void Initialize(Controller controller)
    {
        this.controller = controller;
        movement = GameObject.GetComponentInChildren<Movement>(includeInactive: true)!;
        movement?.Initialize(this);
        pause = false;
    }

    public void Active()
    {
        pause = false;
        GameObject.SetActive(true);
    }

    public void Deactive()
    {
        GameObject.SetActive(false);
        movement?.DisableMovement();
    }

    /// <summary>
    /// Only sets a flag: Movement does not check it, so SetMotion still moves a paused figure.
    /// </summary>
    public void Pause() => pause = true;
    public void Resume() => pause = false;
}

/// <summary>A part of a figure that the core sets up.</summary>
public abstract class CoreComponent : Component
{
    public Core core = null!;

    public virtual void Initialize(Core core) => this.core = core;
}

/// <summary>Moves a figure: by its capsule on the road, by its agent on the board.</summary>
public sealed class Movement : CoreComponent
{
    public NavAgent? agent;
    public CharacterController? characterController;

    public override void Initialize(Core core)
    {
        base.Initialize(core);
        agent = core.controller.GameObject.GetComponent<NavAgent>();
        // The agent stays off until SetTarget gives it somewhere to go.
        if (agent != null) agent.Enabled = false;
        characterController = core.controller.GameObject.GetComponent<CharacterController>();
    }

    public void SetMotion(Vector3 motion) => characterController?.Move(motion);

    public void SetTarget(Vector3 target)
    {
        if (agent == null) return;
        agent.Enabled = true;
        agent.SetDestination(target);
    }

    public void StopAgent()
    {
        if (agent == null) return;
        agent.ResetPath();
        agent.Enabled = false;
    }

    /// <summary>
    /// Active does not undo this; the agent comes back on with the next SetTarget.
    /// </summary>
    public void DisableMovement()
    {
        if (agent != null) agent.Enabled = false;
        if (characterController != null) characterController.Enabled = false;
    }
}
