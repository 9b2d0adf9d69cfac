using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// The treasure hunt: builds the stored level, and walks the walker to whichever cell is tapped while it stands.
/// The hunt has no goal: no win, no loss and no reward.
/// </summary>
public sealed class FindTreasureAdventure : Component
{
    public const string KeyLevel = "find_treasure_level";
    public const int StartHealth = 100;

    public FindTreasureLevel levelController = null!;
    public PlayerObj playerObj = null!;
    public Camera mainCamera = null!;

    /// <summary>The level to play; nothing in the hunt moves it on.</summary>
    public static int level
    {
        get => Prefs.GetInt(KeyLevel, 1);
        set => Prefs.SetInt(KeyLevel, value);
    }

    /// <summary>Raised when a tapped cell gave the walker a path, with the path.</summary>
    public event Action<List<Node>>? Walking;

    protected override void OnStart()
    {
        Initialize();
        CreateLevel();
    }

    public void Initialize()
    {
        levelController.manager = this;
        playerObj.manager = this;
        playerObj.SetHealth(StartHealth);
    }

    public void CreateLevel() => levelController.LoadLevel(level);

    protected override void OnUpdate()
    {
        if (playerObj.isInteracting || !World.Pointer.WentDown || mainCamera == null) return;
        var ray = mainCamera.ScreenPointToRay(World.Pointer.Position);
        if (!Physics.Raycast(ray, out var hit) || hit.GameObject.GetComponentInParent<Node>() is not { } node) return;
        if (node.obj is Mob) node.walkable = true;
        if (playerObj.currentNodeStand == null) return;
        var path = levelController.FindPath(playerObj.currentNodeStand, node);
        if (path is not { Count: > 0 }) return;
        playerObj.MoveToPath(path);
        Walking?.Invoke(path);
    }
}
