namespace Zerlith.Platform.RemoteConfig;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus { Success = 0, Failure = 1, Pending = 2 }

/// <summary>Why the last fetch failed; meaningful only after a failure.</summary>
public enum FetchFailureReason { Unknown = 0, Error = 1, Throttled = 2 }

/// <summary>What the remote-configuration SDK knows of its last fetch.</summary>
public readonly record struct RemoteConfigInfo(
    LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset FetchTime, DateTimeOffset ThrottledEndTime);

/// <summary>
/// The remote-configuration SDK as the services reach it: a fetch, an activation of what was fetched, and the
/// activated values by key, each a text. Registered as a world service by the stand-ins; a world without it is a
/// device without the SDK.
/// </summary>
public interface IRemoteConfigSdk
{
    /// <summary>Fetches, keeping earlier values no longer than <paramref name="cacheExpiration"/>; <paramref name="done"/> may be called on any thread.</summary>
    void FetchAsync(TimeSpan cacheExpiration, Action done);

    RemoteConfigInfo Info { get; }

    /// <summary>Puts the fetched values in force; <paramref name="done"/> may be called on any thread.</summary>
    void ActivateAsync(Action done);

    /// <summary>The activated value of a key, or none when the configuration does not hold it.</summary>
    string? GetValue(string key);
}
