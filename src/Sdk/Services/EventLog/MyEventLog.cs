namespace Zerlith.Sdk.Services.EventLog;

/// <summary>The server event log's events; each name is the last path segment of its request address.</summary>
public enum MyEventLog { login, logLevel, logResource, logSessionMode, logAd, logDie, AdsMaxConversionData }
