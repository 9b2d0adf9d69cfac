using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle.Support;

/// <summary>The carrier that brings the air-support unit over the board after losses in a row.</summary>
public sealed class AirSupport : Component
{
    public AICharacter? unit;

    public void Partrol(AICharacter character) => unit = character;

    public void SendSupport(Vector3 position)
    {
        if (unit != null) unit.Transform.Position = position;
    }

    public void Complete() { }

    public void MoveOut() { }
}
