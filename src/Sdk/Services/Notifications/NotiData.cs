namespace Zerlith.Sdk.Services.Notifications;

/// <summary>One reminder of the schedule: its number, time of day, repetition rule and texts, in the plug-in's member order.</summary>
public sealed class NotiData
{
    public int id { get; set; }
    public int hour { get; set; }
    public int minus { get; set; }
    public string repeat { get; set; } = "";
    public string titleNoti { get; set; } = "";
    public string msgNoti { get; set; } = "";
}
