namespace Zerlith.Sdk.Services.Analytics;

/// <summary>An analytics event waiting for the analytics service to be ready, with its parameters as they will be sent.</summary>
public sealed record QueueLogFir(string nameevent, IReadOnlyDictionary<string, object>? memdic);
