using System.Numerics;
using Zerlith.Content.Pickups;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;

namespace Zerlith.Content.Crowd;

/// <summary>The crowd object: its controller and movement, the holder its runners stand on, and its count label.</summary>
public static class CrowdSetup
{

    public static CrowdController Build(GameObject parent, Transform camera)
    {
        UnitCatalogue.Register(parent.World);
        // Runners of one crowd never test each other: the broad phase skips the pairs altogether.
        int ally = Layers.NameToLayer("Ally");
        Physics.IgnoreLayerCollision(ally, ally);

        var crowd = new GameObject("Crowd", parent);
        var holder = new GameObject("Holder", crowd);
        var label = new GameObject("CountLabel", crowd, active: false);
        var text = label.Add<TextMesh>(t => { t.Height = 1.4f; t.AlwaysOnTop = true; });
        var display = label.Add<CrowdDisplayAmount>(d => { d.txtDisplay = text; d.targetCamera = camera; });

        crowd.Add<CrowdMovement>();
        return crowd.Add<CrowdController>(c =>
        {
            c.holder = holder.Transform;
            c.displayAmount = display;
            c.mainChar = Roster.First;
            c.defaultWeapon = RoadWeapons.Template(RoadWeapon.CrossBow);
        });
    }
}
