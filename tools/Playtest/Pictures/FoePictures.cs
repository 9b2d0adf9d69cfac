using System.Numerics;
using Zerlith.Content.Foes;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Foes;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// The road enemies on the first road: a creeper waiting and one lit and swollen, a grabber waiting and one whose
/// neck has shot out at a runner, the creeper's blast and the grabber's puff in full bloom.
/// </summary>
public static class FoePictures
{
    public static void Draw(World world, Action<string, bool> save)
    {
        var sheet = new GameObject("FoeSheet", LevelController.Instance!.GameObject);
        var facing = Angles.FromEuler(new Vector3(0, 0, 0));
        GameObject Stand(Template foe, float x, float z)
        {
            var go = foe.Instantiate(sheet, new Vector3(x, 0, z), facing, local: true);
            // On show, not in play: nothing here wakes or moves.
            go.GetComponent<EnemyRoad>()!.Enabled = false;
            go.GetComponent<SphereCollider>()!.Enabled = false;
            return go;
        }

        Stand(FoeCatalogue.Creeper, -1.7f, 10);
        var lit = Stand(FoeCatalogue.Creeper, -2.6f, 14).GetComponent<Creeper>()!;
        Stand(FoeCatalogue.Grabber, 1.7f, 10);
        var lunging = Stand(FoeCatalogue.Grabber, 2.6f, 15);
        var victim = UnitCatalogue.Ally(ChessType.MELEE, 1).Instantiate(sheet, new Vector3(1.2f, 0, 13), Quaternion.Identity, local: true);
        // Lit after its first frame, which sets every creeper waiting.
        world.Step();
        lit.active = true;
        lit.render?.TintTo(Creeper.Red, Creeper.ReddenTime);
        world.Run(1.2f);

        lunging.GetComponentInChildren<AIAnimator>()!.UpdateTarget(victim.GetComponent<Controller>());
        lunging.GetComponentInChildren<LongNeck>()!.ActiveNeck();
        FoeCatalogue.Blast.Instantiate(sheet, new Vector3(-3.2f, 0, 21), Quaternion.Identity, local: true);
        FoeCatalogue.Puff.Instantiate(sheet, new Vector3(3.2f, 0.5f, 21), Quaternion.Identity, local: true);
        world.Run(0.2f);
        Gallery.LookAt(world, new Vector3(0, 1.2f, 14), distance: 15, pitch: 18, () => save("sheet-foes", false));
        sheet.DestroyImmediate();
    }
}
