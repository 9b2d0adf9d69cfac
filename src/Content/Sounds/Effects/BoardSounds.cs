using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Effects;

/// <summary>Sounds of the board and the battle: lifting and merging units, unlocks, the calls to arms and the endings.</summary>
public static class BoardSounds
{
    /// <summary>A unit lifted off its tile: a soft pop up with a little air.</summary>
    public static float[] CollectChess() => new Sfx(0.16f, seed: 29)
        .Tone(0, 0.13f, 300, 700, 1, Wave.Triangle, attack: 0.005f, decay: 0.05f)
        .Noise(0, 0.11f, 800, 3000, 0.3f, Band.Band, attack: 0.02f, decay: 0.04f)
        .Finish(-7);

    /// <summary>A merge or an upgrade: a quick rising arpeggio capped by a bell.</summary>
    public static float[] UpgradeChess() => new Sfx(0.75f)
        .Run(0, 0.05f, Pluck, "C5 E5 G5 C6", 0.08f, 0.55f, growth: 1.08f)
        .Tone(0, 0.3f, 400, 1200, 0.25f, Wave.Square, attack: 0.01f, decay: 0.15f)
        .Note(0.2f, Bell, "C7", 0.1f, 0.35f)
        .Finish();

    /// <summary>A gift key: a glittering sweep upward.</summary>
    public static float[] ChessLevelUp() => new Sfx(0.95f, seed: 31)
        .Tone(0, 0.5f, 500, 2000, 0.3f, Wave.Sine, attack: 0.02f, decay: 0.25f, vibrato: 0.01f)
        .Run(0, 0.06f, Bell, "E6 G#6 B6 E7 G#7", 0.1f, 0.4f)
        .Noise(0.05f, 0.7f, 6000, 12000, 0.1f, Band.High, attack: 0.05f, decay: 0.2f)
        .Finish();

    /// <summary>A new unit revealed: a whoosh into a brass chord and a peal of bells.</summary>
    public static float[] UnlockNewChess() => new Sfx(1.6f, seed: 37)
        .Noise(0, 0.4f, 400, 5000, 0.4f, Band.Band, attack: 0.3f, resonance: 1.5f)
        .Note(0.3f, Brass, "C4", 0.6f, 0.4f).Note(0.3f, Brass, "E4", 0.6f, 0.35f).Note(0.3f, Brass, "G4", 0.6f, 0.35f)
        .Note(0.3f, Brass, "C5", 0.6f, 0.3f)
        .Run(0.35f, 0.08f, Bell, "G6 C7 E7 G7", 0.1f, 0.35f)
        .Finish();

    /// <summary>The battle is on: two war-drum hits under a shouting brass fifth.</summary>
    public static float[] Fight() => new Sfx(1.1f, seed: 41)
        .Add(0, Drums.Tom(70), 0.7f).Add(0.16f, Drums.Tom(60), 1)
        .Note(0.16f, Brass, "D4", 0.45f, 0.5f).Note(0.16f, Brass, "A4", 0.45f, 0.45f).Note(0.16f, Brass, "D5", 0.45f, 0.35f)
        .Noise(0.16f, 0.9f, 6000, 3000, 0.25f, Band.High, attack: 0.002f, decay: 0.3f)
        .Finish();

    /// <summary>Take your places: a snare roll that quickens into a two-note horn call.</summary>
    public static float[] Ready() => new Sfx(1.15f, seed: 43)
        .Run(0, 0.075f, (_, _) => Drums.Snare(), "C4 C4 C4 C4 . C4", 0, 0.25f, growth: 1.2f)
        .Note(0.45f, Brass, "A4", 0.12f, 0.55f)
        .Note(0.62f, Brass, "D5", 0.35f, 0.65f).Note(0.62f, Brass, "A4", 0.35f, 0.3f)
        .Finish();

    /// <summary>The battle is won: a brass fanfare on C with bells and a cymbal.</summary>
    public static float[] WinBattle() => new Sfx(2.6f, seed: 47)
        .Note(0, Brass, "G4", 0.1f, 0.5f).Note(0.14f, Brass, "G4", 0.1f, 0.5f).Note(0.28f, Brass, "G4", 0.1f, 0.5f)
        .Note(0.42f, Brass, "C5", 1.1f, 0.6f).Note(0.42f, Brass, "E4", 1.1f, 0.35f).Note(0.42f, Brass, "G4", 1.1f, 0.35f)
        .Note(0.42f, Pad, "C4", 1.2f, 0.4f)
        .Add(0.42f, Drums.Crash(), 0.25f)
        .Run(0.5f, 0.09f, Bell, "C6 E6 G6 C7 E7 G7", 0.1f, 0.3f)
        .Finish();

    /// <summary>The battle is lost: a slow brass sigh sliding down to a minor chord.</summary>
    public static float[] LoseBattle() => new Sfx(2.4f, seed: 53)
        .Note(0, Brass, "G4", 0.3f, 0.5f).Note(0.38f, Brass, "F#4", 0.3f, 0.5f).Note(0.76f, Brass, "F4", 0.3f, 0.5f)
        .Tone(1.14f, 1.1f, 330, 311, 0.35f, Wave.Saw, attack: 0.03f, decay: 0.6f, vibrato: 0.012f)
        .Note(1.14f, Pad, "A3", 0.8f, 0.4f).Note(1.14f, Pad, "C4", 0.8f, 0.35f)
        .Finish();
}
