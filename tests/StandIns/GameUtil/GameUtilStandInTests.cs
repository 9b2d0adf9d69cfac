using System.Text.Json.Nodes;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.StandIns.GameUtil;
using Zerlith.Tests.Sdk.Services.GameUtil;

namespace Zerlith.Tests.StandIns.GameUtil;

public class GameUtilStandInTests
{
    static JsonObject Notifications(string dataPath) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dataPath, NotificationsFile.FileName)))!.AsObject();

    [Fact]
    public void The_plug_in_keeps_the_notification_schedule_between_runs_where_a_person_can_read_it()
    {
        using var game = DeviceGame.Start();
        game.Step(2);
        GameHelperAndroid.setupEnviromentNotify("zerlith.engine.GameActivity", "app_icon");
        GameHelperAndroid.setupLocalNotifyNotify("""[{"id":1,"hour":8,"minus":5,"repeat":"day","titleNoti":"Your army waits","msgNoti":"Come back"}]""");
        var first = Notifications(game.DataPath);
        Assert.Equal("app_icon", (string?)first["environment"]!["icon"]);
        Assert.Equal("Your army waits", (string?)first["schedule"]![0]!["titleNoti"]);

        using var next = game.Restart();
        next.Step(2);
        // Only the environment is set in the second run, so the schedule found below can only have
        // come from the first run's file.
        GameHelperAndroid.setupEnviromentNotify("zerlith.engine.OtherActivity", "app_icon");
        var second = Notifications(next.DataPath);
        Assert.Equal("zerlith.engine.OtherActivity", (string?)second["environment"]!["activity"]);
        Assert.Equal(8, (int?)second["schedule"]![0]!["hour"]);
    }

    [Fact]
    public void A_torn_notifications_file_gives_one_warning_and_an_empty_schedule()
    {
        using var game = DeviceGame.Start();
        // The JSON stops in the middle of an object, so parsing it fails at the next start.
        File.WriteAllText(Path.Combine(game.DataPath, NotificationsFile.FileName), """{"schedule": [{"id": 1""");
        using var next = game.Restart();
        next.Step(2);
        Assert.Single(next.Lines, l => l.StartsWith("warning: notifications.json could not be read", StringComparison.Ordinal));
        // Setting the environment writes the file anew; the missing schedule shows that nothing of
        // the torn text was carried over.
        GameHelperAndroid.setupEnviromentNotify("a", "b");
        Assert.Null(Notifications(next.DataPath)["schedule"]);
    }

    [Fact]
    public void The_device_utility_answers_the_country_through_its_listener()
    {
        using var game = DeviceGame.Start("""{"device": {"country": "BR", "language": "pt"}}""");
        game.Step(2);
        var client = new DeviceUtilClient();
        string? heard = null;
        client.onGetCountryCode += (_, e) => heard = e.CountryCode;

        // The settings say "BR" while the answer is "br": the code is given in lower case, both
        // here and through the event.
        Assert.Equal("br", client.getCountryCode(false));
        Assert.Equal("pt", client.getLanguageCode());
        Assert.Equal(GameUtilStandIn.LimitedAdsId, client.getAdsIdentify());
        // The return value comes at once, but the event needs frames to run, so the listener has
        // heard nothing until the wait below.
        Assert.Null(heard);
        game.Wait(0.5);
        Assert.Equal("br", heard);
    }
}
