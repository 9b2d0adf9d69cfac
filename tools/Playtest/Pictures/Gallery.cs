using System.Numerics;
using SkiaSharp;
using Zerlith.Content.Cards;
using Zerlith.Content.Gates;
using Zerlith.Content.Scenes;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.StandIns;
using Zerlith.StandIns.Ads;
using Zerlith.Sdk.Ads;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Playtest.Play;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Gate = Zerlith.Content.Gates.Gate;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// Pictures of everything the game has now, drawn off the screen at 540 × 960: every screen over its level, every
/// sample ad, road in every theme from above, and sheets of the units and of the hazards and pickups in each theme.
/// </summary>
public static class Gallery
{
    public const int Width = 540, Height = 960;

    public static int Draw(string folder, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        string data = Path.Combine(Path.GetTempPath(), "zerlith-gallery-" + Path.GetRandomFileName());
        var clock = new FrameClock();
        var world = GameBoot.Start(new BootOptions(data) { InstallStandIns = StandInKit.Install, Clock = clock, AlsoLog = line => { if (line.StartsWith("error", StringComparison.Ordinal)) log.WriteLine(line); } });
        int pictures = 0;
        try
        {
            // The wall clock moves with the frames, so that banners load and show on the screens as in the game;
            // the game's own interstitials and rewarded ads find none, so that no picture of a screen is one of an ad.
            world.AddSystem(new ClockWithFrames(clock));
            var script = AdScript.Of(world);
            foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
                script.Set("admob", format, answer: AdAnswer.NoFill).Set("admob", format, SampleAdPictures.Unit, answer: AdAnswer.Fill);
            using var camera = new Photographer(Width, Height);
            void Save(string name, bool ui = true)
            {
                camera.Save(world, Path.Combine(folder, name + ".png"), ui);
                pictures++;
            }

            // The splash is seen as the game starts. The ad networks are counted as started after a few seconds, and
            // the banners that waited for them then show.
            ServicePictures.Splash(world, Save, seconds: 8);
            Screens(world, Save);
            ServicePictures.Prompts(world, Save);
            PanelPictures.Draw(world, Save);
            PromoPictures.Draw(world, Save);
            SampleAdPictures.Draw(world, clock, Save);
            PopupPictures.Draw(world, clock, Save);
            Roads(world, Save);
            Units(world, Save);
            BoardUnits(world, Save);
            Fight(world, Save);
            Hazards(world, Save);
            FoePictures.Draw(world, Save);
            pictures += HazardSheet.Draw(world, camera, Path.Combine(folder, "sheet-hazards.png"));
            Backward(world, Save);
            Battle(world, Save);
            ChestPictures.Draw(world, Save);
            BattlePanelPictures.Draw(world, Save);
            pictures += CardSheet(Path.Combine(folder, "sheet-cards.png"));
            pictures += HuntPictures.Draw(camera, folder, world);
        }
        finally
        {
            world.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return pictures;
    }

    /// <summary>Moves the wall clock by a frame's time after every frame that runs.</summary>
    sealed class ClockWithFrames(FrameClock clock) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.EndOfFrame;
        public void Step(World world) => clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
    }

    /// <summary>Each screen the interface holds, shown over the waiting level as the game shows it.</summary>
    static void Screens(World world, Action<string, bool> save)
    {
        var ui = UIManager.Instance!;
        foreach (var name in ui.screens.Select(s => s.screenName).Distinct())
        {
            // The battle screen is only ever shown over a prepared board: its pictures come with the battle's.
            if (name == ScreenName.BATTLE) continue;
            if (name == ScreenName.INGAME) { GameManager.Instance!.StartLevel(); world.Run(1); }
            // The result screen is only ever shown with a result: the one a crowd lost on the road gets.
            else if (name == ScreenName.ENDGAME) ui.ShowScreen<EndGame>(name)?.DisplayResult(false, 0, true);
            else ui.ShowScreen(name);
            // The result pops in over a second; the picture waits for it.
            world.Run(name == ScreenName.ENDGAME ? 1.6f : 0.6f);
            save($"screen-{name.ToString().ToLowerInvariant()}", true);
            // The result's rectangle banner goes as the result's own buttons take it away.
            if (name == ScreenName.ENDGAME) AdsHelper.Instance?.hideBannerRect();
        }
        // The run started for the in-game picture ends as a lost road would, so the next level waits behind the menu.
        GameManager.SwitchGameState(GameState.MENU);
        Rebuild(world, level: 1, theme: 0);
    }

    /// <summary>Every road module in every theme, from high above its middle, then the menu's own view of it.</summary>
    static void Roads(World world, Action<string, bool> save)
    {
        var levels = LevelController.Instance!;
        int normal = levels.modulesContainer.mapStart.Length, backward = levels.modulesContainer.backwardLevels.Length;
        for (int theme = 0; theme < LevelController.ThemeCount; theme++)
        {
            for (int i = 0; i < normal; i++)
            {
                var module = Rebuild(world, i + 1, theme);
                string name = $"road-{i + 1:00}-{module.ToLowerInvariant()}-theme{theme}";
                if (i == 0) save($"theme{theme}-menu", true);
                Overhead(world, () => save(name, false));
            }
            for (int i = 0; i < backward; i++)
            {
                var module = Rebuild(world, i + 1, theme, backwardMode: true);
                Overhead(world, () => save($"road-backward-{i + 1:00}-{module.ToLowerInvariant()}-theme{theme}", false));
            }
        }
        Rebuild(world, 1, 0);
    }

    /// <summary>The runner models of each kind and level side by side on the first road.</summary>
    static void Units(World world, Action<string, bool> save)
    {
        var sheet = new GameObject("UnitSheet", LevelController.Instance!.GameObject);
        int column = 0;
        // In front, ours in their colours, turned to the camera; behind, the same figures waiting to be recruited.
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (int level = 1; level <= 3; level++, column++)
            {
                var unit = UnitCatalogue.Ally(type, level).Instantiate(sheet, new Vector3(-5 + column * 2f, 0, 12), Angles.FromEuler(new Vector3(0, 180, 0)), local: true);
                unit.Name = $"{type} {level}";
                unit.GetComponent<RunnerLook>()?.TakeColours();
                UnitCatalogue.Ally(type, level).Instantiate(sheet, new Vector3(-5 + column * 2f, 0, 16), Quaternion.Identity, local: true);
            }
        world.Run(0.3f);
        LookAt(world, new Vector3(0, 1, 14), distance: 16, pitch: 14, () => save("sheet-units", false));
        sheet.DestroyImmediate();
    }

    /// <summary>
    /// Every level of our units and of the imps, on two sheets: knights (or brawlers) in the two front rows, rangers
    /// (or throwers) in the two behind, levels 1 to 6 and then 7 to 11, all at one size so that the outlines compare.
    /// </summary>
    static void BoardUnits(World world, Action<string, bool> save)
    {
        foreach (bool ours in new[] { true, false })
        {
            var sheet = new GameObject("BoardUnitSheet", LevelController.Instance!.GameObject);
            int row = 0;
            foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
                for (int half = 0; half < 2; half++, row++)
                    for (int column = 0; column < 6; column++)
                    {
                        int level = half * 6 + column + 1;
                        if (level > UnitCatalogue.TopLevel) continue;
                        var template = ours ? UnitCatalogue.Ally(type, level) : UnitCatalogue.Enemy(type, level);
                        var unit = template.Instantiate(sheet, new Vector3(-4.6f + column * 1.85f + (row % 2) * 0.4f, 0, 10 + row * 2.4f), Angles.FromEuler(new Vector3(0, 200, 0)), local: true);
                        unit.Transform.LocalScale = Vector3.One;
                        unit.GetComponent<RunnerLook>()?.Enlist();
                        unit.Child("Marker")?.SetActive(false);
                        unit.Child("Model")!.GetComponent<Animator>()!.SetFloat(UnitAnimations.CountIdle, column % 3);
                    }
            world.Run(0.4f);
            LookAt(world, new Vector3(0, 1.2f, 13.5f), distance: 15, pitch: 24, () => save(ours ? "units-allies" : "units-imps", false));
            sheet.DestroyImmediate();
        }
    }

    /// <summary>A fight staged on the first level's board: a row of our units of rising level against a row of imps.</summary>
    static void Fight(World world, Action<string, bool> save)
    {
        var battle = world.Find<BattleController>();
        if (battle == null) return;
        var pool = world.Pools[GameManager.PoolCharacter];
        var units = new List<AICharacter>();
        void Seat(Template template, Vector3 at, float yaw, List<AICharacter> side)
        {
            var unit = pool.Spawn(template, battle.GameObject).GetComponent<AICharacter>()!;
            unit.GetComponent<AllyRunner>()?.Initialize();
            unit.Transform.Position = at;
            unit.Transform.Rotation = Angles.Yaw(yaw);
            unit.Initialize();
            unit.PrepareBattle(battle);
            side.Add(unit);
            units.Add(unit);
        }
        var anchor = battle.allyAnchor.Position;
        battle.allyCrowd.Clear();
        battle.enemyCrowd.Clear();
        for (int i = 0; i < 5; i++)
        {
            var type = i % 2 == 0 ? ChessType.MELEE : ChessType.RANGER;
            Seat(UnitCatalogue.Ally(type, 1 + i * 2), anchor + new Vector3(-6 + i * 3, 0, type == ChessType.MELEE ? 6 : 2), 0, battle.allyCrowd);
            Seat(UnitCatalogue.Enemy(i % 2 == 0 ? ChessType.RANGER : ChessType.MELEE, 1 + i * 2), anchor + new Vector3(-6 + i * 3, 0, i % 2 == 0 ? 15 : 11), 180, battle.enemyCrowd);
        }
        battle.gridManager.DeactiveGrid();
        GameManager.BattleState = BattleState.FIGHT;
        battle.allyFighter = new List<AICharacter>(battle.allyCrowd);
        foreach (var unit in units) unit.Active();
        world.Run(2.2f);
        LookAt(world, anchor + new Vector3(0, 1, 8.5f), distance: 26, pitch: 48, () => save("battle-fight", false));
        GameManager.BattleState = BattleState.NONE;
        foreach (var unit in units) pool.Despawn(unit.GameObject);
        battle.allyCrowd.Clear();
        battle.enemyCrowd.Clear();
        battle.allyFighter.Clear();
    }

    /// <summary>A pair of each kind of gate, a waiting recruit and a key, in each theme.</summary>
    static void Hazards(World world, Action<string, bool> save)
    {
        Template[] allies = [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)];
        for (int theme = 0; theme < LevelController.ThemeCount; theme++)
        {
            Rebuild(world, 1, theme);
            var sheet = new GameObject("HazardSheet", LevelController.Instance!.GameObject);
            GateKit.Pair(sheet, new Vector3(0, 0, 16), 0, Gate.Add(10), Gate.Sub(5), allies);
            GateKit.Pair(sheet, new Vector3(0, 0, 30), 0, Gate.Mul(2), Gate.Mul(3), allies);
            var recruit = new GameObject("Recruit", sheet);
            recruit.Transform.LocalPosition = new Vector3(-4, 0, 9);
            recruit.Add<AllySpawner>(s => s.aiCharacters = allies);
            world.Run(0.3f);
            LookAt(world, new Vector3(0, 2, 20), distance: 24, pitch: 22, () => save($"sheet-gates-theme{theme}", false));
            sheet.DestroyImmediate();
        }
        Rebuild(world, 1, 0);
    }

    /// <summary>
    /// A backward run as the player sees it: the crowd running the road with its back to the way, the imps coming
    /// after it under the arrows, the stand at the road's end with the horde coming on, and the walk off to the board.
    /// </summary>
    static void Backward(World world, Action<string, bool> save)
    {
        Rebuild(world, 1, 0, backwardMode: true);
        GameManager.Instance!.StartLevel();
        // The crowd grows as it would by its recruits, once the road runs, so that it takes its formation.
        var crowd = CrowdController.Instance!;
        for (int i = 0; i < 23; i++)
        {
            var unit = world.Pools[GameManager.PoolCharacter].Spawn(crowd.mainChar, crowd.holder.GameObject);
            unit.GetComponent<AICharacter>()?.Initialize();
            var runner = unit.GetComponent<AllyRunner>()!;
            runner.Initialize();
            runner.OnCollect(false);
        }
        world.Run(2.5f);
        save("backward-road", true);
        world.Run(5);
        save("backward-chase", true);

        var defence = world.Find<EndingDefend>()!;
        for (int i = 0; i < 60 * 40 && defence.battleState == EndingDefend.Idle; i++) world.Step();
        world.Run(2.2f);
        save("backward-defence", true);
        for (int i = 0; i < 60 * 40 && defence.finishState < EndingDefend.SecondStep; i++) world.Step();
        world.Run(1.2f);
        save("backward-defence-won", true);
        GameManager.SwitchGameState(GameState.MENU);
        Rebuild(world, 1, 0);
    }

    /// <summary>
    /// A board seated from a saved record with a reserve waiting: the battle screen as the preparation shows it, the
    /// same with too few coins for either unit, the fight under way, and the result screen of a win and of a loss.
    /// </summary>
    static void Battle(World world, Action<string, bool> save)
    {
        var board = new ChessManager
        {
            chessPieces =
            [
                new(ChessType.MELEE, 2, 1), new(ChessType.MELEE, 3, 2), new(ChessType.MELEE, 2, 3),
                new(ChessType.RANGER, 1, 6), new(ChessType.RANGER, 4, 8), new(ChessType.MELEE, 1, 12),
            ],
            reinforcement = [new(ChessType.MELEE, 2, 0), new(ChessType.MELEE, 2, 0), new(ChessType.RANGER, 1, 0), new(ChessType.RANGER, 3, 0), new(ChessType.MELEE, 5, 0)],
            highestMeleeLevel = 5,
            highestRangerLevel = 4,
        };
        var saved = PlayerPrefsUtil.chessInfo;
        PlayerPrefsUtil.chessInfo = ChessRecords.Write(board);
        PlayerPrefsUtil.firstTime = 1;
        GameRes.AddRes(RES_type.GOLD, 4000 - GameRes.getRes(RES_type.GOLD, 0), "", isLog: false);
        Rebuild(world, 7, 0);
        GameManager.Instance!.StartLevel();
        world.Run(0.2f);
        var battle = (BattleController)LevelController.Instance!.currentBattleController!;
        battle.PrepareBattle();
        world.Run(2.2f);
        save("screen-battle", true);

        var panel = (BattlePanel)battle.BattlePanel!;
        DataManager.Instance!.AddCoin(60 - GameRes.getRes(RES_type.GOLD, 0), 0, "");
        panel.UpdateDisplay();
        world.Run(0.6f);
        save("screen-battle-broke", true);

        panel.startButton.Click();
        world.Run(2.5f);
        save("screen-battle-fight", true);

        var ui = UIManager.Instance!;
        GameManager.BattleState = BattleState.FINISH;
        ui.ShowScreen<EndGame>(ScreenName.ENDGAME)!.DisplayResult(true, 0, false);
        world.Run(1.7f);
        save("screen-endgame-win", true);
        world.Run(2);
        save("screen-endgame-win-skip", true);
        ui.ShowScreen<EndGame>(ScreenName.ENDGAME)!.DisplayResult(false, 0.4f, false);
        world.Run(1.7f);
        save("screen-endgame-loss", true);
        AdsHelper.Instance?.hideBannerRect();

        PlayerPrefsUtil.chessInfo = saved;
        GameManager.SwitchGameState(GameState.MENU);
        Rebuild(world, 1, 0);
    }

    /// <summary>Every card picture on one sheet: melee above, ranged below, levels from left to right.</summary>
    static int CardSheet(string path)
    {
        var cards = CardPictures.All;
        int columns = cards.Count / 2, size = CardPictures.Size, gap = 12;
        var info = new SKImageInfo(columns * (size + gap) + gap, 2 * (size + gap) + gap, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xd8, 0xec, 0xff));
        int i = 0;
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (int level = 1; level <= columns; level++, i++)
            {
                float x = gap + (level - 1) * (size + gap), y = gap + (type == ChessType.MELEE ? 0 : size + gap);
                if (cards.TryGetValue(CardAtlas.CardPath(type, level), out var card))
                    canvas.DrawImage(card, new SKRect(x, y, x + size, y + size), new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
        return 1;
    }

    /// <summary>Builds a level of the table in a theme, as the debug switches of the level builder do, and names its module.</summary>
    static string Rebuild(World world, int level, int theme, bool backwardMode = false)
    {
        var levels = LevelController.Instance!;
        levels.testStatus = backwardMode ? 2 : 1;
        levels.levelTest = level;
        levels.theme = theme;
        if (backwardMode) PlayerPrefsUtil.countTheme = theme;
        GameManager.Instance!.CreateLevel();
        world.Run(0.3f);
        levels.testStatus = 0;
        return levels.currentLevel.FirstOrDefault()?.pathRes.Split('/')[^1] ?? "start";
    }

    /// <summary>
    /// Takes a picture from high over the middle of the road's splines, far enough up to see all of them, with the
    /// haze pushed back so that the height does not fog the road away.
    /// </summary>
    static void Overhead(World world, Action take)
    {
        var points = LevelController.Instance!.splineComputers.Where(s => s.Exists())
            .SelectMany(s => new[] { s.Evaluate(0).Position, s.Evaluate(0.5f).Position, s.Evaluate(1).Position }).ToList();
        if (points.Count == 0) return;
        var min = points.Aggregate(Vector3.Min);
        var max = points.Aggregate(Vector3.Max);
        var middle = (min + max) / 2;
        float extent = MathF.Max(max.Z - min.Z, (max.X - min.X) * Height / Width);
        var camera = world.Find<Camera>()!;
        // The camera sits on the game's rig; it goes back where it was, or the next picture sees from up here.
        var pose = (camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        float far = camera.Far;
        camera.Far = 1000;
        camera.Transform.Position = middle + new Vector3(0, extent * 0.95f + 30, -extent * 0.12f);
        camera.Transform.Rotation = Angles.FromEuler(new Vector3(82, 0, 0));
        var render = world.Render;
        var (start, end) = (render.FogStart, render.FogEnd);
        (render.FogStart, render.FogEnd) = (extent * 2, extent * 4);
        take();
        (render.FogStart, render.FogEnd) = (start, end);
        camera.Far = far;
        (camera.Transform.LocalPosition, camera.Transform.LocalRotation) = pose;
    }

    /// <summary>
    /// Takes a picture from a camera aimed at <paramref name="target"/>, then puts the camera back under its rig as it
    /// was, so that the screens pictured later are seen from where the game puts them.
    /// </summary>
    internal static void LookAt(World world, Vector3 target, float distance, float pitch, Action take)
    {
        var camera = world.Find<Camera>()!.Transform;
        var pose = (camera.LocalPosition, camera.LocalRotation);
        var rotation = Angles.FromEuler(new Vector3(pitch, 0, 0));
        camera.Rotation = rotation;
        camera.Position = target - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        try { take(); }
        finally { (camera.LocalPosition, camera.LocalRotation) = pose; }
    }
}
