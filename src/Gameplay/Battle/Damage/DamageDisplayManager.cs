using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Gameplay.Battle;

/// <summary>Hands out the floating numbers that show each hit.</summary>
public sealed class DamageDisplayManager : Singleton<DamageDisplayManager>
{
    public void Add(string content, Color color, Vector3 position) { }
}
