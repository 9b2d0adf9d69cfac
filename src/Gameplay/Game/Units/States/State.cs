namespace Zerlith.Gameplay.Game.Units.States;

/// <summary>One state of a unit's battle AI.</summary>
public abstract class State
{
    public string stateName = "";
    public Controller controller = null!;

    public virtual void EnterState() { }
    public virtual void UpdateLogic() { }
    public virtual void UpdatePhysic() { }
    public virtual void ExitState() { }
}
