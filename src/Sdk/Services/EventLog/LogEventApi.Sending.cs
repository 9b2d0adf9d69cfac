using System.Text.RegularExpressions;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Backend;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>
/// Sending and resending. An event is in log.dat from the moment it is sent until the server accepts it, so that
/// one still in flight when the application closes is sent again at the next start.
/// </summary>
public sealed partial class LogEventApi
{
    enum Outcome { Accepted, Rejected, Failed }

    /// <summary>New events whose first request has not answered yet.</summary>
    readonly List<ObjectLog> inFlight = new();
    bool resending;

    /// <summary>New events sent whose first answer has not come yet.</summary>
    public int eventsInFlight => inFlight.Count;
    bool toldNoAddress;

    /// <summary>Sends one new event; <paramref name="isFoceLog"/> changes nothing.</summary>
    public void LogEvent(MyEventLog eventLog, string jsonData, bool isFoceLog)
    {
        if (Prefs.GetInt(KeyFlagLog, 1) != 1) return;
        var baseUrl = EventAddress.Base();
        if (baseUrl == null)
        {
            if (!toldNoAddress) World.Current.Log.Info("mysdk: the event log has no http or https address; its events are neither sent nor kept");
            toldNoAddress = true;
            return;
        }
        long now = GameHelper.CurrentTimeMilisReal();
        var entry = new ObjectLog(now, EventAddress.Of(baseUrl, eventLog, platform, now), jsonData, 0);
        inFlight.Add(entry);
        Save();
        Post(entry, outcome =>
        {
            inFlight.Remove(entry);
            if (outcome != Outcome.Accepted) listQueueLog.Add(entry);
            Save();
            if (outcome == Outcome.Accepted) pushMemLog();
        });
    }

    /// <summary>
    /// Resends the waiting events, oldest first, while the server answers: an accepted one leaves the queue, a
    /// rejected one goes to its back, each is tried at most once in a pass, and a failed request ends the pass. One
    /// pass at a time: a call during a pass changes nothing, as the pass goes on by itself.
    /// </summary>
    public void pushMemLog()
    {
        if (resending || listQueueLog.Count == 0) return;
        resending = true;
        ResendNext(new HashSet<ObjectLog>(ReferenceEqualityComparer.Instance));
    }

    void ResendNext(HashSet<ObjectLog> tried)
    {
        var entry = listQueueLog.FirstOrDefault(e => !tried.Contains(e));
        if (entry == null)
        {
            resending = false;
            return;
        }
        tried.Add(entry);
        entry.tryCount++;
        Save();
        Post(entry, outcome =>
        {
            if (outcome == Outcome.Failed)
            {
                resending = false;
                return;
            }
            // By identity: events sent meanwhile may have joined the queue.
            listQueueLog.Remove(entry);
            if (outcome == Outcome.Rejected) listQueueLog.Add(entry);
            Save();
            ResendNext(tried);
        });
    }

    void Post(ObjectLog entry, Action<Outcome> done)
    {
        var api = ApiManager.Instance;
        if (api == null)
        {
            done(Outcome.Failed);
            return;
        }
        api.postRequest(entry.url, entry.jsonData, (ok, text) => done(!ok ? Outcome.Failed : IsAccepted(text) ? Outcome.Accepted : Outcome.Rejected), 0, false, false);
    }

    /// <summary>
    /// Accepted means the answer holds "status":1 as plain text, not followed by another digit; the server writes it
    /// without a space, and a spaced form is not taken.
    /// </summary>
    public static bool IsAccepted(string answer) => Accepted().IsMatch(answer);

    [GeneratedRegex("\"status\":1(?![0-9])")]
    private static partial Regex Accepted();

    void Save() => file.Write(listQueueLog.Concat(inFlight));
}
