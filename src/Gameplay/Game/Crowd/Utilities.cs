/*
 * Holds the shared numbers for the crowd's pace and the obstacles' movements as compile-time
 * constants, without state or logic. Their values are copied into the code that uses them, so an
 * assembly built against an old value keeps it until it is rebuilt.
 */
namespace Zerlith.Gameplay.Game.Crowd;

/// <summary>The tuning of the road run and its obstacles: seconds, world units and scale factors as named.</summary>
public static class Utilities
{
    /// <summary>
    /// CrowdMovement multiplies this by the frame time and halves it in backward mode; EndingDefend
    /// derives its walk-off speed from it, also 8.5. A change here therefore alters both.
    /// </summary>
    public const float CROWDS_STANDARD_MOVING_SPEED = 17;
    /// <summary>
    /// A magnitude without a sign, so the code applying it has to supply the downward direction.
    /// </summary>
    public const float JUMPTING_GRAVITY_MAGNITUDE = 85.37f;

    public const float OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE = 12;
    public const float OBS1_MOVING_PANEL_HORIZONTAL_MOVING_TIME = 3;
    public const float OBS1_MOVING_PANEL_HORIZONTAL_STALL_TIME = 0.3f;
    /// <summary>
    /// Unlike the horizontal panel, the vertical one has a range and a stall but no moving time
    /// here.
    /// </summary>
    public const float OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE = 10;
    public const float OBS1_MOVING_PANEL_VERTICAL_STALL_TIME = 0.3f;
    public const float OBS1_LONG_BOX_MOVEMENT_RANGE = 5;
    public const float OBS1_LONG_BOX_STALL_TIME = 0.5f;
    public const float OBS2_MOBILE_SPHERE_JUMPING_HEIGHT = 12;
    public const float OBS2_MOBILE_SPHERE_JUMPING_TIME = 0.7f;
    /// <summary>
    /// Factors around 1: Y drops to 0.65 while X grows to 1.15, a flatter and wider shape.
    /// </summary>
    public const float OBS2_MOBILE_SPHERE_SHRINKING_Y_SCALE = 0.65f;
    public const float OBS2_MOBILE_SPHERE_SHRINKING_X_SCALE = 1.15f;
    public const float OBS3_IMMOBILE_SPHERE_SCALING_TIME = 1.5f;
    public const float OBS4_SPRINGS_BOUNCING_TIME = 0.6f;
    public const float OBS4_SPRINGS_SHRINKING_TIME = 1.25f;
    public const float OBS4_SPRINGS_STALL_TIME = 0.1f;
    public const float OBS5_SAW_MOVING_TIME = 2.5f;
    public const float OBS5_SAW_STALL_TIME = 0.3f;
    public const float OBS5_SAW_MANUAL_MOVING_PHASE_TIME = 0.5f;
    public const float OBS8_SLAMMING_TIME = 1.5f;
    public const float OBS8_RAISING_TIME = 2;
    public const float OBS8_STALL_TIME = 0.5f;
    public const float OBS9_AXE_SLIDE_TIME = 2;
    public const float OBS11_STABBING_TIME = 0.5f;
    public const float OBS11_SHRINKING_TIME = 1;
    public const float OBS11_STALL_TIME = 1;
    public const float OBS12_STABBING_TIME = 0.6f;
    public const float OBS12_SHRINKING_TIME = 1;
    public const float OBS12_STALL_TIME = 1.5f;
    public const float OBS13_SPIKEPIT_MOVEMENT_RANGE = 7.5f;
    public const float OBS13_SPIKEPIT_STALL_TIME = 0.5f;
    public const float OBS15_SPIKEBARRIER_MOVING_TIME = 2;
    public const float OBS15_SPIKEBARRIER_STALL_TIME = 0.5f;
    public const float OBS19_DUAL_ROTATING_PENDULUMS_MOVING_TIME = 1.2f;
}
