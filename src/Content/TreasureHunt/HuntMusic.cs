using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Content.TreasureHunt;

/// <summary>Starts the menu's gentle tune under the hunt.</summary>
public sealed class HuntMusic : Component
{
    protected override void OnStart() => AudioManager.Instance?.Play(Clips.MusicMenu, true);
}
