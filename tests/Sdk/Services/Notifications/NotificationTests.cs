using System.Text.Json;
using Zerlith.Platform.Java;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Notifications;
using Zerlith.Tests.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Notifications;

public class NotificationTests
{
    static void WithPlugin(TestGame game) =>
        JavaBridge.Of(game.World).Register(new JavaClass(LocalNotifications.PluginClass)
            .StaticMethod("setupLocalNotifyNotify", [JavaType.String], JavaType.Void, _ => null)
            .StaticMethod("setupEnviromentNotify", [JavaType.String, JavaType.String], JavaType.Void, _ => null));

    [Fact]
    public void The_shipped_schedule_is_remembered_ten_seconds_after_start_only_once_the_plug_in_is_there_to_take_it()
    {
        var game = ServicesGame.Start();
        game.Run(9.5f);
        Assert.Equal(0, Prefs.GetInt(LocalNotifications.KeyVersion));
        game.Run(1);
        Assert.Equal(0, Prefs.GetInt(LocalNotifications.KeyVersion));
        Assert.Equal(1, game.Said("no game-utility plug-in; the reminder schedule waits"));

        using var second = game.Restart();
        WithPlugin(second);
        second.Run(10.5f);
        Assert.Equal(1, Prefs.GetInt(LocalNotifications.KeyVersion));
    }

    [Fact]
    public void A_newer_schedule_with_no_reminders_is_remembered_and_hands_nothing_over()
    {
        using var game = ServicesGame.Start();
        game.World.Resources.Register(LocalNotifications.SchedulePath, """{"ver":4,"data":[]}""");
        game.Run(10.5f);
        Assert.Equal(4, Prefs.GetInt(LocalNotifications.KeyVersion));
        Assert.Equal(0, game.Said("no game-utility plug-in"));
    }

    [Fact]
    public void The_schedule_reads_whole_and_is_written_for_the_plug_in_in_its_member_order_grouped_by_time()
    {
        var schedule = JsonSerializer.Deserialize<NotifyObject>(Zerlith.Content.Services.NotificationSchedule.Json)!;
        Assert.Equal(1, schedule.ver);
        Assert.InRange(schedule.data!.Count, 2, 3);
        var two = new NotifyObject { data = [schedule.data[0], new NotiData { id = 9, hour = 8, minus = 5, repeat = "daily", titleNoti = "a", msgNoti = "b" }] };
        string text = two.data2String();
        Assert.StartsWith("[{\"id\":1,\"hour\":12,\"minus\":30,\"repeat\":\"daily\",\"titleNoti\":", text);
        Assert.EndsWith(",{\"id\":9,\"hour\":8,\"minus\":5,\"repeat\":\"daily\",\"titleNoti\":\"a\",\"msgNoti\":\"b\"}]", text);
        Assert.Equal(2, JsonDocument.Parse(text).RootElement.GetArrayLength());
        Assert.Equal(["12:30", "08:05"], two.getGroupNoti().Keys);
        Assert.Equal("", new NotifyObject().data2String());
    }
}
