/*
 * Connects the helper to push messaging and remote configuration. SDK callbacks pass through
 * OnMain before they touch fields, preferences or the log. A successful fetch leads from
 * fetchRemoteConfig to fetchComplete, then to activation and at last parserConfig; any other
 * status is at most logged. What startMessaging subscribes, OnDestroyed removes.
 */
using System.Globalization;
using Zerlith.Platform.Preferences;
using Zerlith.Platform.RemoteConfig;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    IMessagingSdk? messaging;

    static IMessagingSdk? Messaging => Zerlith.Engine.World.Current.Services.TryGet<IMessagingSdk>();

    /// <summary>The SDKs answer on threads of their own; each answer is taken up on the main thread.</summary>
    static void OnMain(Action work) => MainThreadDispatcher.Instance().Enqueue(work);

    void startMessaging()
    {
        // Kept in a field so that OnDestroyed unsubscribes from the same object; it stays null
        // without a messaging SDK.
        messaging = Messaging;
        if (messaging == null) return;
        messaging.TokenRegistrationOnInitEnabled = true;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    void OnTokenReceived(string token) => OnMain(() =>
    {
        Log("Token: " + token);
        // An empty token is logged but never replaces the stored one.
        if (token.Length == 0) return;
        gcm_id = token;
        Prefs.SetString(KeyGcmId, token);
    });

    void OnMessageReceived(PushMessage message) => OnMain(() =>
    {
        SdkUtil.logd("Received a new message from: " + message.From);
        SdkUtil.logd("Received a new message data: " + message.RawData);
        foreach (var (key, value) in message.Data) SdkUtil.logd("key: " + key + ", value: " + value);
    });

    protected override void OnDestroyed()
    {
        if (Instance != this || messaging == null) return;
        messaging.TokenReceived -= OnTokenReceived;
        messaging.MessageReceived -= OnMessageReceived;
    }

    /// <summary>Every start fetches afresh: the cache expires at once.</summary>
    void fetchRemoteConfig()
    {
        var remote = RemoteConfig;
        if (remote == null) return;
        remote.FetchAsync(TimeSpan.Zero, () => OnMain(() => fetchComplete(remote)));
    }

    void fetchComplete(IRemoteConfigSdk remote)
    {
        // The component may have been destroyed while the fetch ran or its answer waited in the
        // dispatcher.
        if (!IsAlive) return;
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Log(string.Format(CultureInfo.InvariantCulture, "fir Remote data loaded and ready (last fetch time {0}-{1}).",
                    info.FetchTime.ToUnixTimeMilliseconds(), SdkUtil.CurrentTimeMilis()));
                // Parsing waits for the activation callback, so that it follows activation of the
                // fetched values. Activation is a second wait, hence the second IsAlive check.
                remote.ActivateAsync(() => OnMain(() =>
                {
                    if (!IsAlive) return;
                    remoteActivated = true;
                    parserConfig();
                }));
                break;
            // Must stand before the plain Failure case, which would match throttled fetches too.
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                SdkUtil.logd("Fetch throttled until " + info.ThrottledEndTime.ToString("o", CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure:
                SdkUtil.logd("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                SdkUtil.logd("Latest Fetch call still pending.");
                break;
        }
    }
}
