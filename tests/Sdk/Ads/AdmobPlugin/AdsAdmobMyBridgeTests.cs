/*
 * Exercises the bridge in both directions. Plug-in callbacks become static C# events raised from
 * the callback queue while frames run, and C# calls become Java method calls that the scripted
 * plug-in records as text. Messages sent to the bridge by name are a second way in, and one of
 * them skips the queue. Each test has its own PluginWorld, which fails on disposal if the number
 * of logged exceptions differs from what the test declared, so a test that provokes one must call
 * ExpectExceptions.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads.AdmobPlugin;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

public class AdsAdmobMyBridgeTests
{
    [Fact]
    public void Plug_in_callbacks_are_raised_on_the_main_thread_in_the_order_they_came_with_their_arguments_unchanged()
    {
        using var w = new PluginWorld();
        // Frames are stepped on the test's own thread, so that thread is the main thread of the
        // world.
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<string>();
        var threads = new HashSet<int>();
        AdsAdmobMyBridge.onInterstitialShowed += () => { seen.Add("showed"); threads.Add(Environment.CurrentManagedThreadId); };
        AdsAdmobMyBridge.onBNPaid += (p, c, v) => { seen.Add($"paid {p} {c} {v}"); threads.Add(Environment.CurrentManagedThreadId); };
        AdsAdmobMyBridge.onRewardLoadFail += err => seen.Add("gift fail " + err);

        // Ten equal callbacks show that repeats are neither merged nor lost on the way.
        for (int i = 0; i < 10; i++) w.Plugin!.Soon("onFullShowed");
        w.Plugin!.Soon("onBannerPaidEvent", 1, "USD", 2500L);
        w.Plugin.Soon("onGiftLoadFail", "no fill");
        w.Step(2);

        Assert.Equal([.. Enumerable.Repeat("showed", 10), "paid 1 USD 2500", "gift fail no fill"], seen);
        // A set holding one id proves that the handlers that record their thread all ran on it.
        Assert.Equal([main], threads);
    }

    [Fact]
    public void A_callback_nobody_listens_to_is_dropped_and_never_raised_late()
    {
        using var w = new PluginWorld();
        w.Plugin!.Soon("onBannerLoaded");
        w.Plugin.Soon("onBannerClick");
        w.Step();

        int loaded = 0;
        // Subscribing after the callbacks' frame has passed would reveal one that was kept for
        // later.
        AdsAdmobMyBridge.onBNLoaded += () => loaded++;
        w.Step(3);
        Assert.Equal(0, loaded);

        // The counterpart: with the listener in place the same callback does arrive, so the zero
        // above is not due to a dead event.
        w.Plugin.Soon("onBannerLoaded");
        w.Step();
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void A_subscriber_that_left_before_the_queue_ran_hears_nothing_and_one_that_throws_does_not_silence_the_others()
    {
        using var w = new PluginWorld();
        int first = 0, second = 0;
        Action leaving = () => first++;
        AdsAdmobMyBridge.onInterstitialDismissed += leaving;
        // The throwing subscriber is added first, so the second is reached only if its exception
        // is caught per subscriber.
        AdsAdmobMyBridge.onRewardReward += () => throw new InvalidOperationException("broken subscriber");
        AdsAdmobMyBridge.onRewardReward += () => second++;

        // Delivered at once, while the subscriber is still there; it leaves before Step runs the
        // queue, so the event must be looked up when raised, not when queued.
        w.Plugin!.Now("onFullDismissed");
        AdsAdmobMyBridge.onInterstitialDismissed -= leaving;
        w.Plugin.Soon("onGiftReward");
        w.ExpectExceptions(1);
        w.Step();

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_callback_that_cannot_be_queued_never_throws_into_the_plug_in_and_is_logged_on_the_main_thread()
    {
        using var w = new PluginWorld(withQueue: false);
        // A listener is needed, since a callback nobody listens to is dropped in any case.
        AdsAdmobMyBridge.onRewardShowed += () => { };

        w.Plugin!.Now("onGiftShowed");
        // The failure must not be logged yet, because at this point control is still on the
        // plug-in's side; the next frame logs it.
        Assert.Equal(0, w.World.Log.Exceptions);

        w.ExpectExceptions(1);
        w.Step();
        Assert.Contains(w.Lines, l => l.Contains("plug-in callback") && l.Contains("AdsProcessCB could not find"));
    }

    /// <summary>
    /// The two show calls for normal and collapsible banners pass five arguments and arrive with
    /// six, false being put in before the last. The f suffix tells floats from integers, so an
    /// argument sent with the wrong Java type would change the text.
    /// </summary>
    public static TheoryData<Action<AdsAdmobMyBridge>, string> Commands => new()
    {
        { b => b.Initialize(), "Initialize()" },
        { b => b.showBanner("ca-app-pub-1/1", 1, 320, 0, 12.5f), "showBanner(ca-app-pub-1/1, 1, 320, 0, false, 12.5f)" },
        { b => b.showBannerCl("", 0, 300, 1, -3f), "showBannerCl(, 0, 300, 1, false, -3f)" },
        { b => b.showBannerRect("ca-app-pub-1/3", 2, 1.2f, 0f, 40f), "showBannerRect(ca-app-pub-1/3, 2, 1.2f, 0f, 40f)" },
        { b => b.loadBannerCl("ca-app-pub-1/2"), "loadBannerCl(ca-app-pub-1/2)" },
        { b => b.destroyBannerCl(), "destroyBannerCl()" },
        { b => b.hideBannerRect(), "hideBannerRect()" },
        { b => b.clearCurrGift(), "clearCurrGift()" },
        { b => b.loadFull("ca-app-pub-1/4"), "loadFull(ca-app-pub-1/4)" },
        { b => b.setTestDevices("a;b"), "setTestDevices(a;b)" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_reaches_the_plug_in_method_of_its_name_with_the_java_types_it_declares(Action<AdsAdmobMyBridge> command, string expected)
    {
        using var w = new PluginWorld();
        command(w.Bridge);
        Assert.Equal([expected], w.Plugin!.Commands);
        // A failed call is looked for in the log, since it need not throw.
        Assert.DoesNotContain(w.Lines, l => l.Contains("failed"));
    }

    [Fact]
    public void The_show_commands_answer_what_the_plug_in_answers()
    {
        using var w = new PluginWorld();
        Assert.True(w.Bridge.showFull());
        w.Plugin!.AcceptsShows = false;
        Assert.False(w.Bridge.showGift());
        // A refused show still reaches the plug-in and is recorded, so false is its answer and not
        // a call that was skipped.
        Assert.Equal(["showFull()", "showGift()"], w.Plugin.Commands);
    }

    [Fact]
    public void Without_the_plug_in_class_the_bridge_logs_once_and_drops_every_command()
    {
        using var w = new PluginWorld(withPlugin: false);
        w.Bridge.Initialize();
        w.Bridge.loadGift("ca-app-pub-1/5");
        Assert.False(w.Bridge.showGift());
        w.Step();

        // Three commands were given, and the missing class is still reported in exactly one line.
        Assert.Single(w.Lines, l => l.StartsWith("mysdk: ", StringComparison.Ordinal) && l.Contains(AdsAdmobMyAndroid.PluginClass));
    }

    [Fact]
    public void The_first_bridge_takes_the_name_messages_are_sent_to_and_a_second_one_stays_inert()
    {
        using var w = new PluginWorld();
        AdsAdmobMyBridge second;
        using (w.World.Construct()) second = new GameObject("Spare").Add<AdsAdmobMyBridge>();

        Assert.Same(w.Bridge, AdsAdmobMyBridge.Instance);
        Assert.Equal(AdsAdmobMyBridge.SceneName, w.Bridge.Name);
        Assert.Equal("Spare", second.Name);
        // Without this object the second bridge has nothing to pass commands to, and keeping its
        // own name stops it from receiving messages meant for the first.
        Assert.Null(second.adsAdmobIF);
    }

    /// <summary>
    /// The text must split into exactly three pieces, with whole numbers first and last: 15.5 fails
    /// as an amount and "two" fails as a precision.
    /// </summary>
    [Theory]
    [InlineData("2;EUR;1500", true)]
    [InlineData("2;EUR", false)]
    [InlineData("2;EUR;1500;7", false)]
    [InlineData("two;EUR;1500", false)]
    [InlineData("2;EUR;15.5", false)]
    public void A_revenue_message_by_name_is_raised_at_once_only_when_it_has_three_pieces_that_parse(string param, bool raised)
    {
        using var w = new PluginWorld();
        var seen = new List<string>();
        AdsAdmobMyBridge.onInterstitialPaid += (p, c, v) => seen.Add($"{p} {c} {v}");
        AdsAdmobMyBridge.onBNClPaid += (p, c, v) => seen.Add($"cl {p} {c} {v}");

        w.Java.SendMessage(AdsAdmobMyBridge.SceneName, nameof(AdsAdmobMyBridge.iOSCBFullPaid), param);
        w.Java.SendMessage(AdsAdmobMyBridge.SceneName, nameof(AdsAdmobMyBridge.iOSCBBannerClPaid), param);
        w.Java.Pump();
        // Pumping the Java messages alone raises the interstitial event; the collapsible banner's
        // goes through the queue and appears after the next Step.
        Assert.Equal(raised ? ["2 EUR 1500"] : [], seen);

        w.Step();
        Assert.Equal(raised ? ["2 EUR 1500", "cl 2 EUR 1500"] : [], seen);
    }
}
