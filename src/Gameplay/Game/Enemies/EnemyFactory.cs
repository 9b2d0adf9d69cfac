using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>
/// The backward mode's wave spawner. It sends the level's waves group by group behind the running crowd, follows
/// the road's turns so that they keep coming from behind, keeps the list of live chasers, and at the road's end
/// sends the last horde against the defence.
/// </summary>
public sealed class EnemyFactory : Singleton<EnemyFactory>
{
    public const float SideSpawn = 35, HordeSideSpawn = 40, FarSpawn = 40;
    public const float SpreadAlong = 6, SpreadDepth = 3;
    /// <summary>The last horde holds this many chasers for each defender.</summary>
    public const float HordePerDefender = 2.5f;

    public CrowdController? crowdController;
    public FactoryConfigSO factoryConfig = new();
    public float spawnTimer;
    public int waveCount;
    public int spawnDirection;
    public float angle;
    public List<TriggerChangeDirection> triggerChanges = new();
    /// <summary>The live chasers, shared by reference with the defence and with the level's clean-up.</summary>
    public List<EnemyChaser> chasers = new();
    public Wave[] waves = [];
    public Wave? current;
    public int currentIndexWave;

    /// <summary>Takes the backward road's direction markers and the level's waves once the level stands.</summary>
    public void PrepareLevel(List<TriggerChangeDirection>? x, Wave[]? waves)
    {
        currentIndexWave = 0;
        angle = 0;
        chasers.Clear();
        this.waves = waves ?? [];
        Check(this.waves);
        SwitchWave();
        triggerChanges = x != null ? new List<TriggerChangeDirection>(x) : new List<TriggerChangeDirection>();
    }

    /// <summary>
    /// Makes the wave at <see cref="currentIndexWave"/> current. A wave that sends no group (none, or a count of 0 or
    /// less) is passed over, or it would never end.
    /// </summary>
    public void SwitchWave()
    {
        while (currentIndexWave < waves.Length && (waves[currentIndexWave] is not { } wave || wave.spawnCount <= 0)) currentIndexWave++;
        if (currentIndexWave >= waves.Length)
        {
            current = null;
            waveCount = 0;
            return;
        }
        current = waves[currentIndexWave];
        waveCount = current.spawnCount;
    }

    protected override void OnUpdate()
    {
        if (GameManager.GameState != GameState.INGAME || GameManager.GameMode != GAMEMODE.BACKWARD) return;
        if (current != null) Spawn();
        PassMarkers();
    }

    void PassMarkers()
    {
        var crowd = crowdController;
        if (crowd == null) return;
        var at = crowd.Transform.Position;
        var facing = crowd.Transform.Forward;
        for (int i = 0; i < triggerChanges.Count; i++)
        {
            var marker = triggerChanges[i];
            if (!marker.Exists())
            {
                triggerChanges.RemoveAt(i--);
                continue;
            }
            // The crowd faces back along the road, so a marker behind its back lies still ahead of it on the road.
            if (Vector3.Dot(marker.Transform.Position - at, facing) < 0) continue;
            spawnDirection = marker.direction;
            if (marker.direction == TriggerChangeDirection.TurnLeft) angle += 90;
            else if (marker.direction == TriggerChangeDirection.TurnRight) angle -= 90;
            triggerChanges.RemoveAt(i);
            if (current != null) spawnTimer = current.spawnTime;
            return;
        }
    }

    /// <summary>Counts down to the next group of the current wave and sends it.</summary>
    public void Spawn()
    {
        if (current == null) return;
        spawnTimer -= World.Time.DeltaTime;
        if (spawnTimer > 0) return;

        var p = CrowdPosition;
        foreach (var entry in current.waveInfos ?? [])
        {
            if (entry == null || factoryConfig.Level(entry.enemyLevel) is not { } template) continue;
            for (int n = 0; n < entry.num; n++) Place(template, p, hordeSide: false);
        }

        spawnTimer = current.spawnTime;
        waveCount--;
        if (waveCount > 0) return;
        currentIndexWave++;
        SwitchWave();
    }

    /// <summary>
    /// The last horde against <paramref name="allyCount"/> defenders: two and a half for each, unless that many are
    /// already alive. It stops the regular waves for good; true when the horde was sent.
    /// </summary>
    public bool SpawnLast(int allyCount)
    {
        current = null;
        float a = allyCount * HordePerDefender;
        if ((int)(a - chasers.Count) <= 0) return false;
        var template = factoryConfig.Level(1);
        if (template == null) return false;
        var p = CrowdPosition;
        for (int i = 0; i < (int)a; i++) Place(template, p, hordeSide: true);
        return true;
    }

    public void OnEnemyDie(EnemyChaser chaser) => chasers.Remove(chaser);

    Vector3 CrowdPosition => crowdController?.Transform.Position ?? Vector3.Zero;

    /// <summary>The road's turn since the level began, as one of the four ways: 0, 90, −90 or −180.</summary>
    public float Heading
    {
        get
        {
            // Two turns the same way face the road the way of −180; the table knows it only by that name.
            float a = Angles.DeltaAngle(0, angle);
            return a >= 179.5f ? -180 : a;
        }
    }

    void Place(Template template, Vector3 p, bool hordeSide)
    {
        var random = World.Random;
        float along = random.Range(-SpreadAlong, SpreadAlong);
        float depth = random.Range(-SpreadDepth, SpreadDepth);
        float heading = Heading;
        (float yaw, Vector3 at) = heading switch
        {
            90 => (90f, new Vector3(p.X - (hordeSide ? HordeSideSpawn : SideSpawn) + depth, 0, p.Z + along)),
            -90 => (-90f, new Vector3(p.X + FarSpawn + depth, 0, p.Z + along)),
            -180 => (0f, new Vector3(p.X + along, 0, p.Z - FarSpawn + depth)),
            // Along the first stretch the road lies on x = 0, so the chasers spread about it, wherever the crowd is.
            _ => (180f, new Vector3(along, 0, p.Z + FarSpawn + depth)),
        };
        var go = World.Pools[GameManager.PoolCharacter].Spawn(template, null, at, Angles.Yaw(yaw));
        if (go.GetComponent<EnemyChaser>() is not { } chaser)
        {
            World.Log.Warn($"The chaser template \"{template.Name}\" has no chaser on it.");
            World.Pools[GameManager.PoolCharacter].Despawn(go);
            return;
        }
        chaser.Initialize(this, crowdController);
        chasers.Add(chaser);
    }

    // Wave data comes from the level's template: entries that name no chaser are reported once, and skipped.
    void Check(Wave[] schedule)
    {
        foreach (var wave in schedule)
            foreach (var entry in wave?.waveInfos ?? [])
                if (entry != null && factoryConfig.Level(entry.enemyLevel) == null)
                    World.Log.Warn($"A wave asks for chaser level {entry.enemyLevel}; there are {factoryConfig.enemyContainer.Length}. It is skipped.");
    }
}
