namespace Zerlith.Engine;

/// <summary>One clip sounding in the mixer: a source's own clip or one of its one-shots.</summary>
internal sealed class Voice
{
    public AudioClip Clip = null!;
    public float[]? Data;
    public AudioSource? Owner;
    public bool Main;
    public bool Loop;
    public bool Paused;
    public bool Releasing;
    public bool Active;
    public int Position;
    public float Volume;
    public float Gain = -1;
    public long Serial;

    /// <summary>The gain this voice is heading for; a release heads for silence.</summary>
    public float TargetGain => Releasing ? 0 : Volume * (Owner?.volume ?? 1);

    public void Free()
    {
        Active = false;
        Owner = null;
        Data = null;
        Clip = null!;
    }
}
