using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>
/// Builds a level behind the menu: three start modules, the level's own module, the backward mode's defence and
/// the merge battle at the road's end, and the scenery around it. Everything it builds is its child.
/// </summary>
public sealed partial class LevelController : Singleton<LevelController>
{
    public const string ModulesPath = "Modules/";
    public const string EndingDefendPath = "EndingDefend";
    public const int ThemeCount = 4;
    public const int FirstThemedLevel = 6;
    public const float SplineDelay = 0.001f;

    public ModulesContainer modulesContainer = new();
    public List<RoadSpline> splineComputers = new();
    public List<ModuleInfo> currentLevel = new();
    public List<TriggerChangeDirection> triggerChanges = new();
    public Template moduleStart = null!;
    public Template backwardPath = null!;
    public Template battleController = null!;

    /// <summary>Debug switch: 0 off, 1 plays <see cref="levelTest"/> in <see cref="theme"/>, 2 plays it backward.</summary>
    public int testStatus;
    public int levelTest = 1;
    public int theme;
    public List<int> mapHasGen = new();

    IBattle? battle;
    public IBattle? currentBattleController => battle;

    readonly List<GameObject> laid = new();
    /// <summary>
    /// What the latest build laid, in order: the start modules, the level's modules, the defence and the battle. The
    /// previous road's pieces are still alive until the frame ends; these are the new ones from the moment they stand.
    /// </summary>
    public IReadOnlyList<GameObject> Laid => laid;

    protected override void OnStart() => AdCanvasHelper.InitClick(true, 100, "");

    /// <summary>Chooses the level's module and the theme, then builds the level.</summary>
    public void LoadMap(int level)
    {
        AdCanvasHelper.FreeAll();
        if (testStatus == 2)
        {
            level = levelTest;
            GameManager.GameMode = GAMEMODE.BACKWARD;
        }
        else if (testStatus == 1)
        {
            level = levelTest;
            GameRes.SetLevel(Level_type.Normal, levelTest);
            PlayerPrefsUtil.countTheme = theme;
        }
        else PlayerPrefsUtil.countTheme = NextTheme(GameRes.GetLevel(Level_type.Normal), PlayerPrefsUtil.countTheme);

        currentLevel.Clear();
        var chosen = GameManager.GameMode == GAMEMODE.BACKWARD
            ? ModulePicker.Backward(modulesContainer.backwardLevels, level, World.Random)
            : ModulePicker.Normal(modulesContainer.mapStart, level, mapHasGen, World.Random);
        if (chosen != null) currentLevel.Add(chosen);
        else World.Log.Warn($"The level table has nothing for level {level}; the road has only its start.");
        GenerateLevel();
    }

    /// <summary>The first levels all show the first theme; from then on every build moves to the next.</summary>
    public static int NextTheme(int normalLevel, int current)
    {
        if (normalLevel < FirstThemedLevel) return 0;
        int next = current + 1;
        return next > ThemeCount - 1 ? 0 : next;
    }

    /// <summary>
    /// Projects a position on every road spline and keeps the spline, among those it lies along, whose own
    /// origin is nearest: past a join that is the module just entered.
    /// </summary>
    public bool GetProject(Vector3 position, out RoadSpline? spline, out SplineSample sample)
    {
        spline = null;
        sample = default;
        float best = 100000;
        foreach (var s in splineComputers)
        {
            if (!s.Exists()) continue;
            var p = s.Project(position);
            if (p.Percent <= 0 || p.Percent > 1) continue;
            float d = Vector3.Distance(s.Transform.Position, position);
            if (d >= best) continue;
            best = d;
            spline = s;
            sample = p;
        }
        return spline != null;
    }
}
