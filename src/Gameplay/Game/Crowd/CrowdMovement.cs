/*
 * Each call of UpdateLogic projects this component onto the road's spline, points the camera,
 * moves the component along the sampled direction and turns pointer travel into sideways movement.
 * The drag does not move the crowd directly: MoveHorizontal banks it in XAxisInput, and
 * MoveHorizontally pays it out to the holder in limited steps. The same pending input sets how
 * fast the slide may become and how far the runners lean. Initialize has to come first, because
 * the runners, the anchors and the holder are reached through the controller it stores.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Game.Crowd;

/// <summary>
/// Runs the crowd along the road's spline at a fixed pace and turns the finger's sideways drag into a sideways
/// slide of the holder, ramping up its speed, stopping at the road's edges and leaning the runners into the turn.
/// </summary>
public sealed class CrowdMovement : Component
{
    public const float BackwardPace = 0.5f;
    public const float TurnRate = 17;
    public const float SideEdge = 7;
    /// <summary>
    /// Marks prePos as having no pointer position yet; it is assigned and compared as is, never
    /// computed with.
    /// </summary>
    public const float UnsetPointer = -10000;
    public const float ReverseYaw = 2;
    /// <summary>
    /// Half a unit of pending input asks for 30 degrees; 0.1 would give 6 and is raised to 25, and
    /// 2 would give 120 and is cut to 70.
    /// </summary>
    public const float YawPerUnit = 60, MaxYaw = 70, MinYaw = 25;
    public const float YawSpeed = 120, YawSpeedAcross = 360, YawRelax = 150;
    const string MoveAmount = "MoveAmount";

    CrowdController crowdController = null!;
    public RoadSpline? spline;
    public SplineSample evalResult;
    /// <summary>
    /// False when the projection failed this frame; the crowd then neither advances nor slides,
    /// since evalResult cannot be relied on.
    /// </summary>
    bool hasSample;

    float speedmoveHozi;
    float maxSpeedHori = 12.5f;
    float kIncreaseSpeedHori = 1;
    /// <summary>
    /// Pointer travel that makes one world unit of slide: a drag of 90 banks 2 units.
    /// </summary>
    float kConvertPxtoWorldUnit = 45;
    float kcheckzero = 0.005f;
    float kcheckpx = 2;
    float kSpeedCurr = 1;
    float XAxisInput;
    float prePos = UnsetPointer;
    Vector3 currRotaion;
    float CurrRotationY;
    int count4DesreaseRot;
    float moveAmount;
    float edgeCheck = 6.5f;
    bool isLoopAudio;
    bool isBoosting;
    float minsh = 11, maxsh = 16;
    float minksh = 0.8f, maxksh = 1.8f;
    float mindxin = 0.05f, maxndxin = 1;

    static bool Backward => GameManager.GameMode == GAMEMODE.BACKWARD;
    float Dt => World.Time.DeltaTime;

    /// <summary>The sideways input still to be walked off, in world units (negative is left).</summary>
    public float PendingInput => XAxisInput;
    /// <summary>The yaw the runners lean by, in degrees.</summary>
    public float Yaw => currRotaion.Y;
    public float SideSpeed => speedmoveHozi;
    public bool IsBoosting => isBoosting;

    /// <summary>
    /// Also rearms the running sound, so the first press afterwards starts the loop and later
    /// presses leave it alone.
    /// </summary>
    public void Initialize(CrowdController crowdController)
    {
        this.crowdController = crowdController;
        isLoopAudio = true;
    }

    public void StartBoosting() => isBoosting = true;

    public void UpdateLogic()
    {
        if (GameManager.GameState != GameState.INGAME) return;

        // The sample is taken before any movement, so the camera, the advance and the slide of one
        // frame share the same road direction.
        hasSample = LevelController.Instance is { } levels && levels.GetProject(Transform.Position, out spline, out evalResult);
        if (hasSample && crowdController.centerChar != null)
        {
            if (Backward) CameraController.Instance?.HandleFollow(Transform.Position, -evalResult.Forward);
            else CameraController.Instance?.HandleFollow(crowdController.centerChar.Position, evalResult.Forward);
        }

        var pointer = World.Pointer;
        if (pointer.WentDown)
        {
            if (isLoopAudio)
            {
                AudioManager.Instance?.Play(Clips.Running, true);
                isLoopAudio = false;
            }
            // Press and release both drop the unwalked input and the speed, so a new drag ramps up
            // from rest.
            Settle(pointer.Position.X);
        }
        else if (pointer.WentUp) Settle(pointer.Position.X);

        if (hasSample) MoveVertical();
        if (pointer.IsDown) MoveHorizontal(pointer.Position.X);
        else DecreaseRotation();

        foreach (var runner in crowdController.crowd) runner.animatorHandle.SetFloat(MoveAmount, moveAmount);
    }

    void Settle(float pointerX)
    {
        prePos = pointerX;
        XAxisInput = 0;
        speedmoveHozi = 0;
    }

    void MoveVertical()
    {
        // Backward mode gives 17 × 0.5 = 8.5 units a second. The crowd still travels along the
        // spline's forward; only its facing is reversed.
        float speed = Utilities.CROWDS_STANDARD_MOVING_SPEED * (Backward ? BackwardPace : 1);
        Transform.Position += evalResult.Forward * speed * Dt;
        var facing = Backward ? -evalResult.Forward : evalResult.Forward;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(facing), TurnRate * Dt);
    }

    void MoveHorizontal(float pointerX)
    {
        // A finger already down when the level began has no previous position yet: take this one as its start,
        // or the first step would be the whole distance from nowhere.
        if (prePos == UnsetPointer) prePos = pointerX;

        float dx = pointerX - prePos;
        // A clear reversal discards what is left of the old direction, which would otherwise have
        // to be cancelled first. The yaw is left at 2 degrees on the old side, so ChangeRotation
        // sees a crossing and swings over at the faster rate.
        if (XAxisInput < -kcheckzero && dx > kcheckpx)
        {
            XAxisInput = 0;
            currRotaion.Y = -ReverseYaw;
        }
        else if (XAxisInput > kcheckzero && dx < -kcheckpx)
        {
            XAxisInput = 0;
            currRotaion.Y = ReverseYaw;
        }

        XAxisInput += dx / kConvertPxtoWorldUnit;
        prePos = pointerX;

        if (MathF.Abs(XAxisInput) > kcheckzero)
        {
            if (hasSample) MoveHorizontally();
        }
        else
        {
            count4DesreaseRot++;
            DecreaseRotation();
        }
        moveAmount = Backward ? -1 : 1;
    }

    void MoveHorizontally()
    {
        edgeCheck = SideEdge;
        // Backward runners face the other way and the camera is given the reversed direction, so
        // the sideways axis is reversed with them.
        var right = Backward ? -evalResult.Right : evalResult.Right;
        float step = 0;
        // Left and right are mirror images: the side's anchor runner, and the edge on that side.
        if (MathF.Abs(XAxisInput) > kcheckzero)
        {
            float side = MathF.Sign(XAxisInput);
            var anchor = side < 0 ? crowdController.leftChar : crowdController.rightChar;
            count4DesreaseRot = 0;
            // The order matters: the limit needs the raised speed, and the lean needs the input
            // before this step is taken off. From rest with 1 unit pending, the speed becomes
            // 1.44, so a frame of 1/60 s walks 0.024 and leaves 0.976.
            IncreaseSpeed();
            float limit = FrameLimit();
            CalculateRotation();
            if (MathF.Abs(XAxisInput) > limit) { step = side * limit; XAxisInput -= step; }
            else { step = XAxisInput; XAxisInput = 0; }
            // The edge is tested where the anchor stood before this step, so the crowd may end up to a step beyond it.
            if (anchor != null && side * CrowdLocalX(anchor) >= edgeCheck)
            {
                // Input against the edge is dropped rather than banked, so it does not delay a
                // drag back.
                XAxisInput = 0;
                currRotaion.Y /= 2;
                step = 0;
            }
            if (MathF.Abs(XAxisInput) <= kcheckzero) XAxisInput = 0;
        }

        if (!Backward) ChangeRotation();
        crowdController.holder.Position += right * step;
    }

    /// <summary>
    /// A runner at 2.5 in a holder slid to 4.6 stands at 7.1, past the edge of 7.
    /// </summary>
    float CrowdLocalX(Transform runner) => runner.LocalPosition.X + crowdController.holder.LocalPosition.X;

    /// <summary>
    /// With the preference at 1 the cap is a fixed distance per frame, independent of the speed
    /// ramp.
    /// </summary>
    float FrameLimit() => PlayerPrefsUtil.IsMoveFollowATouch == 1 ? PlayerPrefsUtil.maxMoveWhen1 : speedmoveHozi * Dt;

    void IncreaseSpeed()
    {
        // Pending input from 0.05 to 1 scales both top speed and gain: 0.525 gives t = 0.5, a top
        // speed of 13.5 and a gain of 1.3 per call.
        float a = MathF.Abs(XAxisInput);
        float t = a <= mindxin ? 0 : a >= maxndxin ? 1 : (a - mindxin) / (maxndxin - mindxin);
        maxSpeedHori = Mathx.LerpUnclamped(minsh, maxsh, t) * kSpeedCurr;
        kIncreaseSpeedHori = Mathx.LerpUnclamped(minksh, maxksh, t);
        // A speed already above the new maximum is kept, so the slide does not slow as the input
        // runs out; Settle resets it.
        if (speedmoveHozi >= maxSpeedHori) return;
        bool gentleStart = speedmoveHozi < maxSpeedHori / 4 && kIncreaseSpeedHori >= 1;
        speedmoveHozi += gentleStart ? 0.8f * kIncreaseSpeedHori : kIncreaseSpeedHori;
        if (speedmoveHozi > maxSpeedHori) speedmoveHozi = maxSpeedHori;
    }

    void CalculateRotation()
    {
        if (MathF.Abs(XAxisInput) <= kcheckzero) { CurrRotationY = 0; return; }
        float yaw = Math.Clamp(XAxisInput * YawPerUnit, -MaxYaw, MaxYaw);
        if (yaw > 0 && yaw < MinYaw) yaw = MinYaw;
        else if (yaw < 0 && yaw > -MinYaw) yaw = -MinYaw;
        CurrRotationY = yaw;
    }

    void ChangeRotation()
    {
        float yaw = currRotaion.Y;
        bool across = yaw > 0 && CurrRotationY < 0 || yaw < 0 && CurrRotationY > 0;
        currRotaion.Y = Mathx.MoveTowards(yaw, CurrRotationY, (across ? YawSpeedAcross : YawSpeed) * Dt);
        ApplyYaw();
    }

    void DecreaseRotation()
    {
        if (currRotaion.Y == 0) return;
        // A full lean of 70 degrees takes about 0.47 seconds to straighten.
        currRotaion.Y = Mathx.MoveTowards(currRotaion.Y, 0, YawRelax * Dt);
        ApplyYaw();
    }

    void ApplyYaw()
    {
        foreach (var runner in crowdController.crowd) runner.Transform.LocalEulerAngles = currRotaion;
    }
}
