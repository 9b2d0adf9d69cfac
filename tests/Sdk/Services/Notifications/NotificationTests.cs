/*
 * Checks that the reminder schedule reaches the Java plug-in once per version, and that it is read
 * and written in the right form. The hand-over happens between 9.5 and 10.5 seconds after start,
 * so a fake plug-in must be registered before then, and again after each restart. The version kept
 * in the preferences decides whether a later start sends the schedule again.
 */
using System.Text.Json;
using Zerlith.Platform.Java;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Notifications;
using Zerlith.Tests.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Notifications;

public class NotificationTests
{
    /// <summary>A plug-in that records what it is handed, or one that fails inside every call.</summary>
    static List<string> Plugin(TestGame game, bool fails = false)
    {
        var calls = new List<string>();
        object? Take(string what, object?[] a)
        {
            if (fails) throw new JavaException("the plug-in failed");
            // The last argument is the one of interest: the icon name for the environment call and
            // the JSON for the schedule call.
            lock (calls) calls.Add(what + ":" + a[^1]);
            return null;
        }
        JavaBridge.Of(game.World).Register(new JavaClass(GameHelperAndroid.GameUtilClass)
            .StaticMethod("setupEnviromentNotify", [JavaType.Object, JavaType.String, JavaType.String], JavaType.Void, a => Take("environment", a))
            .StaticMethod("setupPushNotify", [JavaType.Object, JavaType.String], JavaType.Void, a => Take("schedule", a)));
        return calls;
    }

    [Fact]
    public void The_schedule_is_handed_over_once_for_its_version_and_a_failed_hand_over_is_tried_again_at_the_next_start()
    {
        var game = ServicesGame.Start();
        Plugin(game, fails: true);
        game.Run(10.5f);
        // The version stays 0 after a failure, and that is what makes the next start try again.
        Assert.Equal(0, Prefs.GetInt(LocalNotifications.KeyVersion));
        Assert.Equal(1, game.Said("mysdk: notifications not handed over, tried again at the next start"));

        var second = game.Restart();
        var calls = Plugin(second);
        second.Run(9.5f);
        // Nothing may be handed over by 9.5 seconds; one more second brings both calls, the
        // environment first.
        Assert.Empty(calls);
        second.Run(1);
        Assert.Equal(1, Prefs.GetInt(LocalNotifications.KeyVersion));
        Assert.Equal("environment:app_icon", calls[0]);
        Assert.StartsWith("schedule:[{\"id\":1,", calls[1]);

        using var third = second.Restart();
        var again = Plugin(third);
        third.Run(10.5f);
        // The environment is set up at this start too, but the schedule is left out because
        // version 1 is already stored.
        Assert.Equal(["environment:app_icon"], again);
    }

    [Fact]
    public void A_newer_schedule_with_no_reminders_is_remembered_and_hands_nothing_over()
    {
        using var game = ServicesGame.Start();
        // Version 4 is newer than the stored 0, but its list is empty. The version is still
        // stored, so this schedule counts as dealt with.
        game.World.Resources.Register(LocalNotifications.SchedulePath, """{"ver":4,"data":[]}""");
        game.Run(10.5f);
        Assert.Equal(4, Prefs.GetInt(LocalNotifications.KeyVersion));
        Assert.Equal(0, game.Said("mysdk: notifications not handed over"));
    }

    [Fact]
    public void The_schedule_reads_whole_and_is_written_for_the_plug_in_in_its_member_order_grouped_by_time()
    {
        var schedule = JsonSerializer.Deserialize<NotifyObject>(Zerlith.Content.Services.NotificationSchedule.Json)!;
        Assert.Equal(1, schedule.ver);
        Assert.InRange(schedule.data!.Count, 2, 3);
        // The second entry has an earlier time than the first, to show that neither the text nor
        // the groups are sorted by time.
        var two = new NotifyObject { data = [schedule.data[0], new NotiData { id = 9, hour = 8, minus = 5, repeat = "daily", titleNoti = "a", msgNoti = "b" }] };
        string text = two.data2String();
        Assert.StartsWith("[{\"id\":1,\"hour\":12,\"minus\":30,\"repeat\":\"daily\",\"titleNoti\":", text);
        Assert.EndsWith(",{\"id\":9,\"hour\":8,\"minus\":5,\"repeat\":\"daily\",\"titleNoti\":\"a\",\"msgNoti\":\"b\"}]", text);
        Assert.Equal(2, JsonDocument.Parse(text).RootElement.GetArrayLength());
        // Group keys are padded to two digits, so hour 8 and minute 5 give "08:05".
        Assert.Equal(["12:30", "08:05"], two.getGroupNoti().Keys);
        // With no list at all the result is an empty string, not "[]" and not an exception.
        Assert.Equal("", new NotifyObject().data2String());
    }
}
