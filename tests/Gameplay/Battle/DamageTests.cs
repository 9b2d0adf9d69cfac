/*
 * Checks the marks shown over units in battle: the damage numbers handed out by a
 * DamageDisplayManager and the health bar built by UnitMarks. The number tests set up a camera and
 * a manager, take one step so that the manager's container is filled, then add numbers and measure
 * where they stand. The bar test needs no manager: it feeds shares of health to one bar and reads
 * back its scale and whether it is showing.
 */
using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units.Damage;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class DamageTests
{
    [Fact]
    public void Numbers_rise_three_units_in_a_second_face_the_camera_and_a_sixteenth_at_once_grows_the_pool()
    {
        using var t = new TestWorld();
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0, 30, -10);
        var manager = new GameObject("Numbers").Add<DamageDisplayManager>(m =>
        {
            m.cameraTarget = cam.Add<Camera>();
            m.damageDisplay = UnitMarks.HitNumber;
        });
        t.Step();
        Assert.Equal(15, manager.container.Count);

        var first = manager.Add("12", new Color(1, 0.3f, 0.3f, 1), new Vector3(0, 5, 20))!;
        Assert.Same(manager.container[0], first);
        Assert.Equal(("12", new Color(1, 0.3f, 0.3f, 1)), (first.text.Value, first.text.Color));
        // The label reads from its −z side: that side looks at the camera.
        var back = Vector3.Transform(-Vector3.UnitZ, first.Transform.Rotation);
        Assert.True(Vector3.Dot(back, Vector3.Normalize(cam.Transform.Position - first.Transform.Position)) > 0.99f);

        // One of the fifteen made at the start is still in use by the first number, so fourteen
        // are free. The fifteenth of this burst finds none and makes the container grow to
        // sixteen, with the new one at index 15.
        var burst = Enumerable.Range(0, 15).Select(i => manager.Add(i.ToString(), Color.White, Vector3.Zero)!).ToList();
        Assert.Equal(16, manager.container.Count);
        Assert.Same(manager.container[15], burst[^1]);

        // The number started at height 5. Half a second at three units a second brings it to 6.5,
        // and the further 0.55 takes it just past its one-second life, so it ends near 8 and is
        // switched off.
        t.Run(0.5f);
        Assert.Equal(6.5f, first.Transform.Position.Y, 1);
        t.Run(0.55f);
        Assert.False(first.isActive || first.GameObject.ActiveSelf);
        Assert.InRange(first.Transform.Position.Y, 7.9f, 8.1f);

        // Once they are free again the sixteen are reused, and nothing new is made.
        for (int i = 0; i < 16; i++) manager.Add("1", Color.White, Vector3.Zero);
        Assert.Equal(16, manager.container.Count);
    }

    [Fact]
    public void Numbers_shown_together_over_one_unit_and_its_neighbour_each_find_a_place_of_their_own()
    {
        using var t = new TestWorld();
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0, 22, 10);
        cam.Transform.Rotation = Angles.FromEuler(new Vector3(48, 0, 0));
        var manager = new GameObject("Numbers").Add<DamageDisplayManager>(m =>
        {
            m.cameraTarget = cam.Add<Camera>();
            m.damageDisplay = UnitMarks.HitNumber;
        });
        t.Step();
        var shown = new List<DamageDisplay>();
        for (int i = 0; i < 8; i++) shown.Add(manager.Add("156", Color.White, new Vector3(0, 5, 30))!);
        for (int i = 0; i < 4; i++) shown.Add(manager.Add("14", Color.White, new Vector3(0.6f, 5, 30.4f))!);

        // Where each label is seen: across and up on a picture plane at the first number's depth.
        var eye = cam.Transform;
        float depth = Vector3.Dot(shown[0].Transform.Position - eye.Position, eye.Forward);
        // Dividing by each label's own depth and multiplying by the shared one is the perspective
        // projection. Without it, labels at different distances from the camera could look apart
        // here and still overlap on the screen.
        var labels = shown.Select(d => d.GetComponent<HitNumberLook>()!.label.Position - eye.Position)
            .Select(v => new Vector2(Vector3.Dot(v, eye.Right), Vector3.Dot(v, eye.Up)) * (depth / Vector3.Dot(v, eye.Forward))).ToList();
        for (int a = 0; a < labels.Count; a++)
            for (int b = a + 1; b < labels.Count; b++)
            {
                var d = Vector2.Abs(labels[a] - labels[b]);
                // Two labels are clear of each other when they are apart on either axis, so one
                // beside another may share its height. The factor 0.9 tolerates a tenth of a
                // label's room as overlap.
                Assert.True(d.X > HitNumberLook.RoomWide * 0.9f || d.Y > HitNumberLook.RoomHigh * 0.9f, $"numbers {a} and {b} cover each other");
            }
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.2f, 0f)]
    public void A_bar_shows_the_share_of_health_and_never_less_than_empty(float share, float fill)
    {
        using var t = new TestWorld();
        var unit = new GameObject("Unit");
        // The doubled unit gives the size check below something to catch: a bar that simply
        // inherited its parent's scale would measure 2, not 1.
        unit.Transform.LocalScale = new Vector3(2);
        var bar = UnitMarks.HealthBar(unit, 2.2f, ours: true);
        Assert.False(bar.GameObject.ActiveSelf);

        bar.UpdateBar(share);
        Assert.True(bar.GameObject.ActiveSelf);
        var s = bar.fillbar!.LocalScale;
        // Only the X scale carries the share, so 0.35 gives (0.35, 1, 1), while a share of -0.2 is
        // held at 0.
        Assert.Equal((fill, 1f, 1f), (s.X, s.Y, s.Z));
        // However big the unit has grown, the bar keeps its size.
        Assert.Equal(1, bar.Transform.LossyScale.X, 3);

        bar.Deactive();
        Assert.False(bar.GameObject.ActiveSelf);
    }
}
