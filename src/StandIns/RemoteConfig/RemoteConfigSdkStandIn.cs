using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Platform.RemoteConfig;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>
/// The remote-configuration SDK on a desktop: a fetch reads remote-config.json of the data folder (the shipped
/// configuration without one) and answers from a worker thread after the script's delay; activation puts what
/// was fetched in force. A throttled fetch is a failure whose throttling ends an hour later.
/// </summary>
public sealed class RemoteConfigSdkStandIn(World world, JavaBridge worker, string? file, FetchScript script) : IRemoteConfigSdk
{
    static readonly TimeSpan Throttling = TimeSpan.FromHours(1);

    readonly object gate = new();
    Dictionary<string, string> fetched = new(), active = new();
    RemoteConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Unknown, DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch);

    public RemoteConfigInfo Info
    {
        get { lock (gate) return info; }
    }

    public void FetchAsync(TimeSpan cacheExpiration, Action done) => worker.PostCallback(script.Delay, () =>
    {
        var now = world.Time.Wall.GetUtcNow();
        var values = script.Answer == FetchAnswer.Success ? RemoteConfigFile.Load(file, world.Log) : null;
        lock (gate)
        {
            if (values != null) fetched = values;
            info = script.Answer switch
            {
                FetchAnswer.Success => info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = now },
                FetchAnswer.Pending => info with { LastFetchStatus = LastFetchStatus.Pending },
                FetchAnswer.Throttled => info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now + Throttling },
                _ => info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error },
            };
        }
        done();
    });

    public void ActivateAsync(Action done) => worker.PostCallback(TimeSpan.Zero, () =>
    {
        lock (gate) active = fetched;
        done();
    });

    public string? GetValue(string key)
    {
        lock (gate) return active.GetValueOrDefault(key);
    }
}
