using System.Runtime.CompilerServices;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The fighting numbers a unit template is built with, read once off a copy that is built inactive and taken down
/// at once, so that the cards can show a level's health and damage without a unit standing anywhere.
/// </summary>
public static class TemplateStats
{
    static readonly ConditionalWeakTable<Template, CharacterStats> known = new();

    public static CharacterStats? Of(Template? template)
    {
        if (template == null) return null;
        if (known.TryGetValue(template, out var stats)) return stats;
        var probe = new GameObject("StatsProbe", null, active: false);
        try
        {
            var unit = template.Instantiate(probe).GetComponent<AICharacter>();
            if (unit == null) return null;
            stats = unit.stats.Clone();
            known.AddOrUpdate(template, stats);
            return stats;
        }
        finally
        {
            probe.DestroyImmediate();
        }
    }
}
