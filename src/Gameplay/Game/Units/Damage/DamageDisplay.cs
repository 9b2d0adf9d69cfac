using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units.Damage;

/// <summary>One floating number over a unit that was hit: it rises for a second, facing the camera, and is put away.</summary>
public sealed class DamageDisplay : Component
{
    public const float Life = 1;

    public TextMesh text = null!;
    public float lifeTime;
    public bool isActive;
    public float speed = 3;
    public Transform? targetLookAt;

    public void Init()
    {
        isActive = false;
        GameObject.SetActive(false);
    }

    public void Show(string content, Color color, Vector3 position, Transform? cam)
    {
        isActive = true;
        targetLookAt = cam;
        Transform.Position = position;
        GameObject.SetActive(true);
        text.Color = color;
        text.Value = content;
        lifeTime = 0;
        Face();
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        float dt = World.Time.DeltaTime;
        lifeTime += dt;
        Transform.Position += new Vector3(0, speed * dt, 0);
        if (lifeTime >= Life)
        {
            isActive = false;
            GameObject.SetActive(false);
        }
        Face();
    }

    // The label reads from its back, so it looks at the camera and then turns half round.
    void Face()
    {
        if (targetLookAt == null || !targetLookAt.GameObject.IsAlive) return;
        var to = targetLookAt.Position - Transform.Position;
        if (to.LengthSquared() < 1e-10f) return;
        Transform.Rotation = Angles.LookRotation(to) * Angles.Yaw(180);
    }
}
