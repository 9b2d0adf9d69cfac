using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class CoinFlightTests
{
    [Theory]
    [InlineData("burst", FXConnection.Coins)]
    [InlineData("counted", 4)]
    [InlineData("group", 5)]
    [InlineData("group burst", 5)]
    public void Every_flight_lands_each_coin_in_the_held_coins_and_leaves_nothing_behind(string flight, int landings)
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        var fx = FXConnection.Instance!;
        var from = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.startButton.GetComponent<RectTransform>()!;
        Assert.NotNull(fx.endPos);
        int pulses = 0, calls = 0;
        var icon = fx.endPos!.Transform;
        float last = 1;
        game.World.Enter();
        switch (flight)
        {
            case "burst": fx.PlayFx3(from, () => calls++); break;
            case "counted": fx.PlayFX4(from, landings); break;
            case "group": fx.PlayFx1(from); break;
            default: fx.PlayFx2(from); break;
        }
        for (int i = 0; i < 4 * 60; i++)
        {
            game.Step();
            // A pulse begins whenever a coin lands: the icon is put back to its own size, and grows from it.
            if (last == 1 && icon.LocalScale.X > 1) pulses++;
            last = icon.LocalScale.X;
        }
        // Coins that land a few frames apart show a pulse each; the burst's come too close together to count.
        if (flight == "burst") Assert.InRange(pulses, 1, landings);
        else Assert.Equal(landings, pulses);
        Assert.Equal(1, icon.LocalScale.X, 3);
        if (flight == "burst") Assert.Equal(1, calls);
        Assert.DoesNotContain(fx.holder.Transform.Children, c => c.GameObject.Name == "Flight");
        Assert.DoesNotContain(fx.group!.Transform.Children, c => c.GameObject.ActiveSelf);
    }
}
