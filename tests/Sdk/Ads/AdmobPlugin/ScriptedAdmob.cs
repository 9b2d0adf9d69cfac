using Zerlith.Platform.Java;
using Zerlith.Sdk.Ads.AdmobPlugin;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

/// <summary>
/// The AdMob plug-in as a test scripts it: it declares the plug-in's methods with their Java types, writes down
/// every command, and calls its listener back when and how the story says, on the bridge's worker threads.
/// </summary>
public sealed class ScriptedAdmob
{
    static readonly JavaType S = JavaType.String, I = JavaType.Int, B = JavaType.Boolean, F = JavaType.Float;

    static readonly (string Name, JavaType[] Parameters, JavaType Returns)[] Methods =
    [
        ("Initialize", [], JavaType.Void), ("setTestDevices", [S], JavaType.Void),
        ("showBanner", [S, I, I, I, B, F], JavaType.Void), ("loadBanner", [S], JavaType.Void),
        ("hideBanner", [], JavaType.Void), ("destroyBanner", [], JavaType.Void),
        ("showBannerCl", [S, I, I, I, B, F], JavaType.Void), ("loadBannerCl", [S], JavaType.Void),
        ("hideBannerCl", [], JavaType.Void), ("destroyBannerCl", [], JavaType.Void),
        ("showBannerRect", [S, I, F, F, F], JavaType.Void), ("loadBannerRect", [S], JavaType.Void),
        ("hideBannerRect", [], JavaType.Void), ("destroyBannerRect", [], JavaType.Void),
        ("clearCurrFull", [], JavaType.Void), ("loadFull", [S], JavaType.Void), ("showFull", [], B),
        ("clearCurrGift", [], JavaType.Void), ("loadGift", [S], JavaType.Void), ("showGift", [], B),
    ];

    readonly JavaBridge java;
    JavaProxy? listener;

    ScriptedAdmob(JavaBridge java) => this.java = java;

    /// <summary>Every command in the order it came, as "name(arg, arg)".</summary>
    public List<string> Commands { get; } = new();

    /// <summary>What the plug-in answers to a show.</summary>
    public bool AcceptsShows { get; set; } = true;

    /// <summary>Runs after each command is written down, with its name and arguments.</summary>
    public Action<string, object?[]>? OnCommand { get; set; }

    public IEnumerable<string> Named(string name) => Commands.Where(c => c.StartsWith(name + "(", StringComparison.Ordinal));

    public static ScriptedAdmob Register(JavaBridge java)
    {
        var plugin = new ScriptedAdmob(java);
        var javaClass = new JavaClass(AdsAdmobMyAndroid.PluginClass).Constructor([JavaType.Object, JavaType.Object], args =>
        {
            plugin.listener = (JavaProxy)args[1]!;
            return plugin;
        });
        foreach (var (name, parameters, returns) in Methods)
            javaClass.Method<ScriptedAdmob>(name, parameters, returns, (self, args) =>
            {
                self.Commands.Add($"{name}({string.Join(", ", args.Select(Text))})");
                self.OnCommand?.Invoke(name, args);
                return returns == B ? self.AcceptsShows : null;
            });
        java.Register(javaClass);
        return plugin;
    }

    static string Text(object? arg) => arg switch
    {
        null => "null",
        float f => f.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "f",
        bool b => b ? "true" : "false",
        _ => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture)!,
    };

    /// <summary>Calls the listener back on a worker thread when the frames reach it, <paramref name="delay"/> from now.</summary>
    public void Later(TimeSpan delay, string callback, params object?[] args) =>
        java.PostCallback(delay, () => listener!.Invoke(callback, args));

    public void Soon(string callback, params object?[] args) => Later(TimeSpan.Zero, callback, args);

    /// <summary>Calls the listener back on a worker thread at once, while the caller waits: a callback in the middle of a frame.</summary>
    public void Now(string callback, params object?[] args) => java.CallbackNow(() => listener!.Invoke(callback, args));
}
