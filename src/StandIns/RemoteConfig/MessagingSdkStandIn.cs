using Zerlith.Platform.Java;
using Zerlith.Platform.RemoteConfig;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>
/// The push-messaging SDK on a desktop: once registration is enabled it hands out its token on a worker thread.
/// No server sends to a desktop, so the token is one sample text and no message ever arrives.
/// </summary>
public sealed class MessagingSdkStandIn(JavaBridge worker) : IMessagingSdk
{
    public const string Token = "sample-messaging-token";
    static readonly TimeSpan TokenDelay = TimeSpan.FromMilliseconds(300);

    bool enabled;

    public bool TokenRegistrationOnInitEnabled
    {
        get => enabled;
        set
        {
            if (value && !enabled) worker.PostCallback(TokenDelay, () => TokenReceived?.Invoke(Token));
            enabled = value;
        }
    }

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived { add { } remove { } }
}
