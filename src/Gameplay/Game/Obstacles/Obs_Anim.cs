using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A trap that plays its animation once, when the crowd reaches it.</summary>
public sealed class Obs_Anim : Component, IContactListener
{
    public const float FadeTime = 0.1f;

    public ClipPlayer? anim;
    public string name = "";

    public void OnTriggerEnter(Collider other)
    {
        if (!Sprung.By(other)) return;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        anim?.CrossFade(name, FadeTime);
    }
}
