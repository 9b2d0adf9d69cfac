using System.Globalization;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>
/// The splash: a bar that fills to 90 % in the first three quarters of its time and the last tenth in the rest,
/// with its percentage, then hands over to the game. In the early-end mode it speeds up once the remote
/// configuration has arrived.
/// </summary>
public sealed class SplashLoadingCtr : Component
{
    public const float LeastSeconds = 2;
    const float FirstStepShare = 0.75f, FirstStepFill = 0.9f;
    const float SpeedUp = 3;

    public Image? imgFill;
    public Text? txtFill;

    public int isWaitConfig;
    public float toTimeWait = 2;
    public float minWait = 2;
    /// <summary>0 waiting, 1 the configuration arrived, 2 speeding up.</summary>
    public int stateGetCf;
    public float timestep1, timestep2;
    public float timeRun;
    public float kTime = 1;
    bool finished, subscribed;

    /// <summary>Starts the splash for <paramref name="time"/> seconds, or for the least wait once the configuration comes.</summary>
    public void showLoading(float time, int isWaitCondition, float minwait)
    {
        GetComponent<RectTransform>()?.Stretch();
        if (SDKManager.Instance is { } sdk) sdk.isAllowShowFirstOpen = false;
        isWaitConfig = isWaitCondition;
        toTimeWait = time;
        minWait = MathF.Max(minwait, LeastSeconds);
        stateGetCf = 0;
        if (isWaitConfig == 1) toTimeWait = minWait;
        if (toTimeWait < LeastSeconds) toTimeWait = LeastSeconds;
        if (isWaitConfig == 1 && !subscribed)
        {
            FIRhelper.CBGetconfig += onGetConfig;
            subscribed = true;
        }
        timestep1 = FirstStepShare * toTimeWait;
        timestep2 = toTimeWait - timestep1;
        timeRun = 0;
        kTime = 1;
        finished = false;
        Show(0);
    }

    /// <summary>The remote configuration has arrived.</summary>
    public void onGetConfig() => stateGetCf = 1;

    /// <summary>The bar's fill at a moment of the splash.</summary>
    public float FillAt(float time) => time <= timestep1
        ? time * FirstStepFill / FirstStepShare / toTimeWait
        : (time - timestep1) * (1 - FirstStepFill) / (toTimeWait * (1 - FirstStepShare)) + FirstStepFill;

    protected override void OnUpdate()
    {
        if (finished) return;
        if (stateGetCf == 1 && timeRun >= minWait)
        {
            stateGetCf = 2;
            kTime = SpeedUp;
        }
        timeRun += World.Time.DeltaTime * kTime;
        if (timeRun < toTimeWait)
        {
            Show(FillAt(timeRun));
            return;
        }
        finished = true;
        Show(1);
        var sdk = SDKManager.Instance;
        if (sdk != null)
        {
            sdk.isAllowShowFirstOpen = true;
            sdk.onSplashFinishLoding(false);
        }
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    void Show(float fill)
    {
        if (imgFill != null) imgFill.FillAmount = Math.Clamp(fill, 0, 1);
        if (txtFill != null) txtFill.Value = Math.Min(100, (int)(fill * 100 + 0.001f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override void OnDestroyed()
    {
        if (subscribed) FIRhelper.CBGetconfig -= onGetConfig;
    }
}
