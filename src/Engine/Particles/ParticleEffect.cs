using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// Lets out particles in bursts and at a rate, moves them (start speed in a cone, gravity, drag, spin), shrinks or
/// grows and tints them over their life, and hands them to the renderer as mesh instances. Its random numbers are the
/// effects' own, so an effect never changes an outcome.
/// <code>
/// go.Add&lt;ParticleEffect&gt;(fx =>
/// {
///     fx.Duration = 0.5f;
///     fx.Bursts.Add(new Burst(0, 24));
///     fx.Lifetime = (0.5f, 0.9f);
///     fx.Speed = (4, 9);
///     fx.ConeAngle = 60;
///     fx.Gravity = 1;
///     fx.StartColor = Color.Hex("ff8a2a");
///     fx.EndColor = Color.Hex("5a1a10").WithAlpha(0);
///     fx.EndSize = 0.2f;
/// });
/// </code>
/// </summary>
public sealed partial class ParticleEffect : Component, IInstanceSource
{
    Particle[] particles = [];
    int count;
    float playTime, owed;
    int nextBurst;
    bool emitting, played;

    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    /// <summary>Plays whenever its object becomes active.</summary>
    public bool PlayOnStart { get; set; } = true;
    /// <summary>Particles let out per second while playing.</summary>
    public float Rate { get; set; }
    public List<Burst> Bursts { get; } = new();
    // The buffer is made with the effect rather than when it first plays: a pooled shot's impact plays long after
    // the shot was built, and would otherwise allocate in the middle of a run.
    public int MaxParticles
    {
        get => maxParticles;
        set { maxParticles = value; if (particles.Length != Math.Max(1, value)) particles = new Particle[Math.Max(1, value)]; }
    }

    int maxParticles = 64;

    public MinMax Lifetime { get; set; } = (0.6f, 1f);
    public MinMax Speed { get; set; } = (2f, 4f);
    public MinMax Size { get; set; } = (0.2f, 0.3f);
    /// <summary>Degrees per second about a random axis.</summary>
    public MinMax Spin { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>A second start colour; each particle starts somewhere between the two.</summary>
    public Color? StartColorB { get; set; }
    /// <summary>The colour a particle fades to by the end of its life; none keeps its start colour.</summary>
    public Color? EndColor { get; set; }
    /// <summary>The size at the end of life, as a share of the start size.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>The direction particles leave in, in the object's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/> (180 is every way).</summary>
    public float ConeAngle { get; set; } = 25;
    /// <summary>Radius of the ball inside which particles are let out.</summary>
    public float Radius { get; set; }

    /// <summary>Share of the world's gravity that pulls the particles.</summary>
    public float Gravity { get; set; }
    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }
    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    public WhenDone WhenDone { get; set; } = WhenDone.Nothing;

    public Mesh? Mesh { get; set; }
    public float Emission { get; set; }
    public bool Unlit { get; set; } = true;

    public bool IsPlaying => emitting;
    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsBusy => emitting || count > 0;
    public int ParticleCount => count;


    protected override void OnCreate()
    {
        if (particles.Length == 0) particles = new Particle[Math.Max(1, maxParticles)];
    }

    // A pooled effect comes back empty, and plays again on its own when it plays on start.
    protected override void OnEnabled()
    {
        World.System<ParticleRunner>().Add(this);
        if (PlayOnStart) Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        World.System<ParticleRunner>().Remove(this);
        emitting = played = false;
        count = 0;
    }

    protected override void OnDestroyed() => World.System<ParticleRunner>().Remove(this);

    /// <summary>Starts (or restarts) letting out particles, and does the same for the effects below it.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) { foreach (var fx in GetComponentsInChildren<ParticleEffect>()) fx.Play(false); return; }
        emitting = true;
        played = true;
        playTime = 0;
        owed = 0;
        nextBurst = 0;
    }

    /// <summary>Stops letting out particles; those alive live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) { foreach (var fx in GetComponentsInChildren<ParticleEffect>(includeInactive: true)) fx.Stop(false, clear); return; }
        emitting = false;
        if (clear) count = 0;
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren) { foreach (var fx in GetComponentsInChildren<ParticleEffect>(includeInactive: true)) fx.Clear(false); return; }
        count = 0;
    }

    /// <summary>Lets out particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        if (particles.Length != Math.Max(1, MaxParticles)) Array.Resize(ref particles, Math.Max(1, MaxParticles));
        for (int i = 0; i < n && count < particles.Length; i++) particles[count++] = Spawn();
    }
}
