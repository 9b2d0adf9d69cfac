namespace Zerlith.Platform.RemoteConfig;

/// <summary>A message pushed to the device: its sender, its raw data and its key-value data.</summary>
public sealed record PushMessage(string From, string RawData, IReadOnlyDictionary<string, string> Data);

/// <summary>
/// The push-messaging SDK as the services reach it: it registers for a token once enabled and tells of tokens and
/// messages on threads of its own. Registered as a world service by the stand-ins; a world without it is a device
/// without the SDK.
/// </summary>
public interface IMessagingSdk
{
    /// <summary>Asks for a registration token as soon as the SDK is initialised.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    event Action<string> TokenReceived;

    event Action<PushMessage> MessageReceived;
}
