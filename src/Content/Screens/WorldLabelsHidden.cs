using Zerlith.Engine;

namespace Zerlith.Content.Screens;

/// <summary>
/// Hides the labels standing in the world (gate numbers, the crowd's count, hit numbers) while a panel dims the
/// scene, and shows them again when it closes. The labels are drawn with the scene, bright and outlined, and would
/// otherwise read through the dimming as text behind the panel's own.
/// </summary>
public sealed class WorldLabelsHidden : Component
{
    readonly List<TextMesh> hidden = new();

    // Every frame, so that labels made while the panel is up (the next level's gates) stay hidden too.
    protected override void OnUpdate()
    {
        foreach (var label in World.FindAll<TextMesh>())
        {
            if (!label.Enabled) continue;
            label.Enabled = false;
            hidden.Add(label);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var label in hidden)
            if (label.IsAlive) label.Enabled = true;
        hidden.Clear();
    }
}
