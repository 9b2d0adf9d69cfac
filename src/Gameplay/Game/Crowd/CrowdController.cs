namespace Zerlith.Gameplay.Game;

/// <summary>
/// The crowd of runners. Until the road run is built it keeps an empty crowd: there is nothing to steer yet.
/// </summary>
public sealed class CrowdController : Singleton<CrowdController>
{
    /// <summary>The runners in joining order, shared by reference with the battle and the defence.</summary>
    public List<AllyRunner> crowd = new();

    public void Initialize() { }

    public void PrepareLevel() { }
}
