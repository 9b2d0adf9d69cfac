/*
 * Builds the weapon a unit carries, as a child object of the unit's root. Ally and Imp choose by
 * kind and level, then hand over to Combo, Shooter, Beam or Hellfire. Each of those makes a
 * holder, adds one weapon component to it and fills that component's moves, effects and spawn
 * points in the Add callback. UnitCatalogue calls in here while it assembles a unit's body, and
 * later looks the holder up by name, so the weapon must exist before that lookup.
 */
using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Content.Sounds.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Weapons;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units.Weapons;
using static Zerlith.Content.Units.UnitAnimations;

namespace Zerlith.Content.Units;

/// <summary>
/// Which weapon each unit carries. Knights strike a three-blow combo of chop, sweep and thrust. Rangers loose arrows,
/// then cast balls of light, then a beam, then lightning. Imp brawlers claw and club in two blows; imp throwers hurl
/// fireballs and, grown, call bursts of hellfire on their target.
/// </summary>
public static class UnitArms
{
    /// <summary>
    /// The lowest level at which each weapon appears; the first three are for allied rangers, the
    /// last for imp throwers.
    /// </summary>
    public const int MagicBallLevel = 3, LaserLevel = 7, ThunderLevel = 9, HellfireLevel = 7;
    public const float HellfireTime = 0.6f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Weapon Ally(GameObject root, ChessType type, int level)
    {
        // Melee units leave here at every level, so for them level changes only the size of the
        // blows.
        if (type == ChessType.MELEE)
            return Combo(root, level, BattleSounds.Swish, (Attack, BattleEffects.Chop(true)), (Slash, BattleEffects.Sweep(true)), (Thrust, BattleEffects.Thrust(true)));
        // Thresholds are tested from the highest down, since a lower one tested first would catch
        // the higher levels too. A level 8 ranger fails 9 and passes 7, so it gets the beam;
        // levels 3 to 6 get balls and lower ones arrows.
        if (level >= ThunderLevel) return Shooter(root, BattleEffects.Lightning, Cast, BattleSounds.Whoosh, BattleSounds.Crack, V(0.35f, 1.5f, 0.3f));
        if (level >= LaserLevel) return Beam(root);
        if (level >= MagicBallLevel) return Shooter(root, BattleEffects.BlueBall, Cast, BattleSounds.Whoosh, BattleSounds.Thud, V(0.35f, 1.5f, 0.3f));
        return Shooter(root, BattleEffects.Arrow, Attack, BattleSounds.Twang, BattleSounds.Thud, V(-0.3f, 1.05f, 0.5f));
    }

    public static Weapon Imp(GameObject root, ChessType type, int level)
    {
        if (type == ChessType.MELEE)
            return Combo(root, level, BattleSounds.Swish, (Slash, BattleEffects.Sweep(false)), (Attack, BattleEffects.Chop(false)));
        if (level >= HellfireLevel) return Hellfire(root);
        return Shooter(root, BattleEffects.Fireball, Throw, BattleSounds.Whoosh, BattleSounds.Thud, V(0.35f, 1.3f, 0.3f));
    }

    /// <summary>
    /// UnitCatalogue.Stature finds this child by the name "Weapon", so the two must change
    /// together.
    /// </summary>
    static GameObject Holder(GameObject root) => new("Weapon", root);

    static MoveSetInfo Move(string animation, AudioClip active, AudioClip? impact = null) =>
        new() { animationName = animation, layer = 1, activeSound = active, impactSound = impact };

    // Each blow's effect stands where that blow lands, a little in front of the unit at chest height.
    static Melee Combo(GameObject root, int level, AudioClip swish, params (string Move, Template Effect)[] blows)
    {
        var holder = Holder(root);
        // Scales the strike effects by 4% of normal size per level: 1.04 at level 1, 1.2 at level
        // 5.
        float reach = 1 + 0.04f * level;
        return holder.Add<Melee>(m =>
        {
            for (int i = 0; i < blows.Length; i++)
            {
                var spawn = new GameObject("Strike" + i, holder);
                spawn.Transform.LocalPosition = V(0, 0.85f, 0.75f);
                spawn.Transform.LocalScale = new Vector3(reach);
                // The three lists run in parallel: entry i of each belongs to blow i, so add to
                // all of them together and in combo order.
                m.moveSets.Add(Move(blows[i].Move, swish, BattleSounds.Thud));
                m.fxSkills.Add(blows[i].Effect);
                m.tfSpawns.Add(spawn.Transform);
            }
        });
    }

    static Gameplay.Battle.Weapons.Range Shooter(GameObject root, Template shot, string move, AudioClip fire, AudioClip hit, Vector3 muzzle)
    {
        var holder = Holder(root);
        var spawn = new GameObject("Muzzle", holder);
        spawn.Transform.LocalPosition = muzzle;
        return holder.Add<Gameplay.Battle.Weapons.Range>(r =>
        {
            r.projectile = shot;
            r.spawnPos = spawn.Transform;
            r.moveSets.Add(Move(move, fire, hit));
        });
    }

    static Laser Beam(GameObject root)
    {
        var holder = Holder(root);
        var start = new GameObject("Muzzle", holder);
        start.Transform.LocalPosition = V(0.35f, 1.55f, 0.3f);
        var line = BattleEffects.Beam(holder);
        // The line starts switched off, so a newly built unit shows no beam until something
        // enables it.
        line.Enabled = false;
        return holder.Add<Laser>(l =>
        {
            l.lineRenderer = line;
            l.startPoint = start.Transform;
            // No impact clip is passed, so this move's impactSound stays null.
            l.moveSets.Add(Move(Cast, BattleSounds.Whoosh));
        });
    }

    static Magic Hellfire(GameObject root)
    {
        var holder = Holder(root);
        var burst = BattleEffects.Burst(holder);
        return holder.Add<Magic>(m =>
        {
            m.fxSkill = burst;
            m.timeLife = HellfireTime;
            m.moveSets.Add(Move(Cast, BattleSounds.Whoosh));
        });
    }
}
