namespace Zerlith.Content.Services;

/// <summary>The reminders that the game leaves with the phone: a friendly nudge at lunch, in the evening, and on the weekend.</summary>
public static class NotificationSchedule
{
    public const string Json = """
        {
          "ver": 1,
          "data": [
            { "id": 1, "hour": 12, "minus": 30, "repeat": "daily", "titleNoti": "Your crowd is waiting!", "msgNoti": "The road to the castle is open. Lead your heroes through a few gates!" },
            { "id": 2, "hour": 19, "minus": 0, "repeat": "daily", "titleNoti": "Chests to open", "msgNoti": "Keys are piling up in the kingdom. Come back and see what's inside!" },
            { "id": 3, "hour": 10, "minus": 0, "repeat": "weekly", "titleNoti": "New heroes to merge", "msgNoti": "Merge your knights into stronger ones and push the imps back!" }
          ]
        }
        """;
}
