using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.StandIns;
using Zerlith.StandIns.Ads;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.StandIns;

/// <summary>
/// A phone with the stand-ins installed and one AdMob plug-in object whose listener writes down every callback,
/// run as the desktop loop runs it: frame by frame on the wall clock, the bridge pumped while an ad pauses the game.
/// </summary>
public sealed class AdPhone : IDisposable
{
    public AdPhone(string settings = "{}") : this(JsonNode.Parse(settings)!.AsObject()) { }

    public AdPhone(JsonObject settings)
    {
        T = new TestWorld();
        World.Services.Add(new Settings(settings));
        Bridge = new JavaBridge(World);
        // The bridge is added both as a service, by which it can be looked up, and as a system, by
        // which it takes part in the frames.
        World.Services.Add(Bridge);
        World.AddSystem(Bridge);
        // Must come before NewPlugin, which reads the activity from this class.
        EnginePlayer.Register(Bridge);
        StandInKit.Install(World);
        Heard = new Listener();
        Plugin = NewPlugin(Heard);
    }

    public TestWorld T { get; }
    public World World => T.World;
    public JavaBridge Bridge { get; }
    public Listener Heard { get; }
    public JavaObject Plugin { get; }
    public AdScript Script => AdScript.Of(World);
    public SampleAdScreen Screen => SampleAdScreen.Of(World)!;

    /// <summary>
    /// Each call makes a separate plug-in object that reports only to the listener given here; both
    /// may share one phone.
    /// </summary>
    public JavaObject NewPlugin(Listener listener) =>
        Bridge.New(AdmobPluginStandIn.ClassName, Bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField), listener);

    /// <summary>
    /// Rounds to whole frames at 60 a second, so 0.9 seconds is 54 frames.
    /// </summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < Math.Round(seconds * 60); i++)
        {
            // The integer division gives 166,666 ticks, slightly under a sixtieth of a second.
            // Sixty frames thus fall 40 ticks short of a full second, so leave a margin when
            // waiting for an exact delay.
            T.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            Phone.Step(World);
        }
    }

    /// <summary>A quick tap of the finger on the middle of a box of the canvas (y down).</summary>
    public void Tap(SKRect box)
    {
        // The box measures y downwards and the pointer upwards, hence the subtraction. Both events
        // are only posted here, and no frame runs until the next Run.
        AdTouch.Post(World, PointerEventKind.Down, box.MidX, Pointer.Height - box.MidY);
        AdTouch.Post(World, PointerEventKind.Up, box.MidX, Pointer.Height - box.MidY);
    }

    public void Dispose() => T.Dispose();

    /// <summary>The plug-in's listener interface, with the argument types that the plug-in calls it with.</summary>
    public sealed class Listener() : JavaProxy(AdmobPluginStandIn.ListenerInterface)
    {
        /// <summary>
        /// Guarded by a lock on itself, because callbacks can arrive on a different thread from the
        /// test's.
        /// </summary>
        readonly List<string> heard = new();
        /// <summary>
        /// Ids of the threads that made callbacks, by which tests tell that an answer did not come
        /// from their own thread.
        /// </summary>
        public readonly HashSet<int> Threads = new();

        /// <summary>
        /// Returns a copy, so a test can go through it while further callbacks arrive.
        /// </summary>
        public IReadOnlyList<string> All { get { lock (heard) return heard.ToArray(); } }

        /// <summary>
        /// Empties the record but keeps Threads, which goes on covering callbacks from before the
        /// call.
        /// </summary>
        public void Clear() { lock (heard) heard.Clear(); }

        /// <summary>
        /// The compiler fills in name with the calling method, so callbacks must call this
        /// directly. A detail follows after a space, as in "onGiftPaidEvent 1 USD 16000", and tests
        /// cut there to get the bare name.
        /// </summary>
        void Hear(string? detail = null, [CallerMemberName] string name = "")
        {
            lock (heard)
            {
                heard.Add(detail == null ? name : $"{name} {detail}");
                Threads.Add(Environment.CurrentManagedThreadId);
            }
        }

        static string Paid(int precision, string currency, long micros) => $"{precision} {currency} {micros}";

        /// <summary>
        /// The plug-in reaches these methods by name, and the same name becomes the recorded text.
        /// Renaming one, even to mend the spelling of onFullImpresstion, breaks both the call and
        /// the expected lists.
        /// </summary>
        public void onBannerLoaded() => Hear();
        public void onBannerLoadFail(string err) => Hear(err);
        public void onBannerClose() => Hear();
        public void onBannerOpen() => Hear();
        public void onBannerClick() => Hear();
        public void onBannerImpression() => Hear();
        public void onBannerPaidEvent(int p, string c, long v) => Hear(Paid(p, c, v));
        public void onBannerClLoaded() => Hear();
        public void onBannerClLoadFail(string err) => Hear(err);
        public void onBannerClClose() => Hear();
        public void onBannerClOpen() => Hear();
        public void onBannerClClick() => Hear();
        public void onBannerClImpression() => Hear();
        public void onBannerClPaidEvent(int p, string c, long v) => Hear(Paid(p, c, v));
        public void onBannerRectLoaded() => Hear();
        public void onBannerRectLoadFail(string err) => Hear(err);
        public void onBannerRectClose() => Hear();
        public void onBannerRectOpen() => Hear();
        public void onBannerRectClick() => Hear();
        public void onBannerRectImpression() => Hear();
        public void onBannerRectPaidEvent(int p, string c, long v) => Hear(Paid(p, c, v));
        public void onFullLoaded() => Hear();
        public void onFullLoadFail(string err) => Hear(err);
        public void onFullFailedToShow(string err) => Hear(err);
        public void onFullShowed() => Hear();
        public void onFullDismissed() => Hear();
        public void onFullImpresstion() => Hear();
        public void onFullPaidEvent(int p, string c, long v) => Hear(Paid(p, c, v));
        public void onGiftLoaded() => Hear();
        public void onGiftLoadFail(string err) => Hear(err);
        public void onGiftFailedToShow(string err) => Hear(err);
        public void onGiftShowed() => Hear();
        public void onGiftDismissed() => Hear();
        public void onGiftImpresstion() => Hear();
        public void onGiftReward() => Hear();
        public void onGiftPaidEvent(int p, string c, long v) => Hear(Paid(p, c, v));
    }
}
