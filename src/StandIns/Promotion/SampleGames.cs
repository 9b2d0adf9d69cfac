namespace Zerlith.StandIns.Promotion;

/// <summary>One of the maker's other games as a desktop knows it: the promotion's texts and the painter of its icon frames.</summary>
public sealed record SampleGame(string Slug, string Name, string Description, string Package, string StoreAppId, string Link, int Frames, Action<SkiaSharp.SKCanvas, int> Paint);

/// <summary>The maker's other games that a desktop promotes: invented here, each with its own animated icon.</summary>
public static class SampleGames
{
    public static readonly IReadOnlyList<SampleGame> All =
    [
        new("jelly-jump", "Jelly Jump", "Bounce a wobbly jelly up the candy clouds.", "com.zerlith.jellyjump", "6740100201", "", 3, SampleIcons.JellyJump),
        new("rocket-pup", "Rocket Pup", "Fly a brave puppy past the moons and stars.", "com.zerlith.rocketpup", "6740100202", "", 3, SampleIcons.RocketPup),
        new("fruit-tower", "Fruit Tower", "Stack the fruit high before it topples.", "com.zerlith.fruittower", "6740100203", "", 3, SampleIcons.FruitTower),
        new("harbor-hop", "Harbor Hop", "Steer a tug boat through the busy bay.", "com.zerlith.harborhop", "6740100204", "", 2, SampleIcons.HarborHop),
        new("gem-mine", "Gem Mine", "Dig deep and match the shining gems.", "com.zerlith.gemmine", "6740100205", "https://promo.zerlith.invalid/games/gem-mine", 3, SampleIcons.GemMine),
        new("snow-roll", "Snow Roll", "Roll a snowball down the hill and watch it grow.", "com.zerlith.snowroll", "6740100206", "", 3, SampleIcons.SnowRoll),
    ];
}
