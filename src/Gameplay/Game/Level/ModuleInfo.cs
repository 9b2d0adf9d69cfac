namespace Zerlith.Gameplay.Game.Level;

/// <summary>What kind of road a module is; only turning modules bend the road.</summary>
public enum ModuleType { Module_empty2 = 0, Jumping = 1, Module = 2, Speed = 3, Turning = 4 }

/// <summary>A road module as the level tables list it: its kind, size, turn and the resource it is built from.</summary>
public sealed record ModuleInfo
{
    public ModuleType type = ModuleType.Module;
    public int id;
    public float length;
    /// <summary>The sideways offset that a turning module adds.</summary>
    public float width;
    /// <summary>The turn of a turning module, in degrees about the vertical axis.</summary>
    public float turnAngle;
    public bool isOverBegin;
    public bool isEmptyEnd = true;
    public bool isUse4StartLevel;
    public int hardlevel = 1;
    public string pathRes = LevelController.ModulesPath;
}

/// <summary>The level tables: one module per normal level, one per backward level, and the module sets by kind.</summary>
public sealed class ModulesContainer
{
    public ModuleInfo[] mapStart = [];
    public ModuleInfo[] backwardLevels = [];
    public ModuleInfo[] mapItemJump = [];
    public ModuleInfo[] mapItemModule = [];
    public ModuleInfo[] mapItemSpeed = [];
    public ModuleInfo[] mapItemTurning = [];
    public ModuleInfo[] mapItemBonus = [];
}
