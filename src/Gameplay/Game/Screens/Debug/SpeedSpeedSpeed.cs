using System.Globalization;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens.Debug;

/// <summary>A makers' button on its own that switches the game between normal and double speed.</summary>
public sealed class SpeedSpeedSpeed : Component
{
    public Text display = null!;
    public int speed = 1;

    protected override void OnStart()
    {
        speed = 1;
        Show();
        GetComponent<Button>()!.Clicked += Toggle;
    }

    public void Toggle()
    {
        speed = speed == 1 ? 2 : 1;
        Show();
        World.Time.TimeScale = speed;
    }

    void Show() => display.Value = "x" + speed.ToString(CultureInfo.InvariantCulture);
}
