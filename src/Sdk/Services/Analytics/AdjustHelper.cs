using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>The second attribution service's event names.</summary>
public enum AdjustEventName
{
    Install = 0, Open = 1, Level = 2, Purchase = 3, AdsFull = 4, AdsGift = 5, AdsTotal = 6, Tutorial = 7, Retention = 8, Share = 9,
}

/// <summary>One named event of the second attribution service, with its tokens.</summary>
public sealed class MyAdjustEvent(string name, string tokenAndroid, string tokenIOS)
{
    public readonly string name = name;
    public readonly string TokenAndroid = tokenAndroid;
    public readonly string TokenIOS = tokenIOS;

    public string getEventToken() => TokenAndroid;
}

/// <summary>A second attribution service that this game does not use: it keeps its placeholders and sends nothing.</summary>
public sealed class AdjustHelper : Component
{
    const string PlaceholderToken = "{Your App Token}";

    public static AdjustHelper? Instance => PerWorld<AdjustHelper>.Value.Alive();

    public string appTokenAndroid = PlaceholderToken;
    public string appTokenIOS = PlaceholderToken;

    public readonly List<MyAdjustEvent> listEvents =
    [
        new("AdsFull", PlaceholderToken, PlaceholderToken),
        new("AdsGift", PlaceholderToken, PlaceholderToken),
        new("AdsTotal", PlaceholderToken, PlaceholderToken),
    ];

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<AdjustHelper>.Value = this;
    }

    public static void LogEvent(AdjustEventName nameEvent, IReadOnlyDictionary<string, string>? dicparam) { }
}
