using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Content.Crowd;

/// <summary>
/// The runner templates the road hands out. Pools keep their figures by template, so every gate, recruit and
/// level start shares these very objects.
/// </summary>
public static class Roster
{
    static readonly Lazy<Template[]> runners = new(() => [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)]);

    /// <summary>The melee runner first, the ranged one second.</summary>
    public static Template[] Runners => runners.Value;

    /// <summary>The runner every level starts with.</summary>
    public static Template First => runners.Value[0];
}
