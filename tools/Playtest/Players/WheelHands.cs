using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Takes the lucky wheel's free spin whenever the menu's wheel button shows its badge: opens the wheel, presses the
/// spin, watches the disc until it has stood still for a moment and the prize has landed, and closes the wheel.
/// It never presses the ad spin.
/// </summary>
public sealed class WheelHands(Finger finger)
{
    /// <summary>Frames the disc must stand still, with no prize card in the air, before the spin counts as over.</summary>
    const int StillFrames = 45;
    /// <summary>Frames to give up after, should the wheel never let go.</summary>
    const int GiveUpFrames = 60 * 20;

    bool spun;
    float lastAngle;
    int still, busy;

    /// <summary>One step at the wheel; false when it has nothing to do here, so that the player goes on.</summary>
    public bool Act()
    {
        var menu = UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU);
        if (menu == null || !menu.IsActiveAndEnabled) return false;
        var wheel = menu.luckySpin;
        if (!Screen.IsVisible(wheel.holder))
        {
            spun = false;
            busy = 0;
            return Screen.IsVisible(wheel.notify) && finger.Tap(menu.openLuckySpinBtn);
        }
        if (++busy > GiveUpFrames) return finger.Tap(wheel.close);
        if (!spun)
        {
            if (Screen.Label(wheel.spinFree.GameObject).Contains("SPIN", StringComparison.Ordinal) && finger.Tap(wheel.spinFree))
            {
                spun = true;
                still = 0;
                lastAngle = wheel.wheelCircle.Transform.LocalEulerAngles.Z;
                return true;
            }
            return finger.Tap(wheel.close);
        }
        float angle = wheel.wheelCircle.Transform.LocalEulerAngles.Z;
        bool moving = MathF.Abs(angle - lastAngle) > 0.01f || Screen.IsVisible(wheel.reward.GameObject);
        lastAngle = angle;
        still = moving ? 0 : still + 1;
        if (still < StillFrames) return true;
        finger.Tap(wheel.close);
        return true;
    }
}
