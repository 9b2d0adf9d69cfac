namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>A glowing ball of magic: it flies and hits as any shot does, as a kind of its own.</summary>
public sealed class MagicBall : SimpleProjectile { }
