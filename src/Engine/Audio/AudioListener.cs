namespace Zerlith.Engine;

/// <summary>The world's one ear: a global volume and a global pause over every source.</summary>
public static class AudioListener
{
    internal sealed class State
    {
        public float Volume = 1;
        public bool Paused;
    }

    static State Current => World.Current.Slot<State>();

    /// <summary>Gain on the whole mix, 0 to 1.</summary>
    public static float volume
    {
        get => Current.Volume;
        set => Current.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>While set, every source holds its place and the mix is silent.</summary>
    public static bool pause
    {
        get => Current.Paused;
        set => Current.Paused = value;
    }
}
