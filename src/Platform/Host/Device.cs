using System.Net.NetworkInformation;
using Zerlith.Platform.Files;

namespace Zerlith.Platform.Host;

/// <summary>How the device reaches the network.</summary>
public enum Reachability { NotReachable = 0, ViaCarrier = 1, ViaLocalArea = 2 }

/// <summary>
/// What the game may ask of the phone it believes it is on: memory, language, country, reachability and the
/// screen. Each comes from the operating system unless settings.json says otherwise.
/// </summary>
public sealed class Device
{
    readonly Settings settings;

    public Device(Settings settings) => this.settings = settings;

    /// <summary>The screen the game sees, whatever the window's size.</summary>
    public int ScreenWidth => settings.Int("device.screen_width") ?? 1080;
    public int ScreenHeight => settings.Int("device.screen_height") ?? 1920;
    public float Dpi => (float)(settings.Number("device.dpi") ?? 480);

    public int SystemMemoryMB => settings.Int("device.memory_mb") ?? OsMemoryMB();

    /// <summary>Two-letter language code, lower case.</summary>
    public string Language => settings.String("device.language") ?? OsLocale().Language;

    /// <summary>Two-letter country code, upper case.</summary>
    public string Country => settings.String("device.country") ?? OsLocale().Country;

    public Reachability Reachability => settings.String("device.reachability") switch
    {
        "none" => Reachability.NotReachable,
        "carrier" => Reachability.ViaCarrier,
        "wifi" or "local" => Reachability.ViaLocalArea,
        _ => OsReachable() ? Reachability.ViaLocalArea : Reachability.NotReachable,
    };

    public string Model => settings.String("device.model") ?? "Desktop";
    public string OsVersion => settings.String("device.os_version") ?? Environment.OSVersion.VersionString;
    public int ApiLevel => settings.Int("device.api_level") ?? 34;
    /// <summary>
    /// The device's unique identifier: stable across runs and data folders, as a phone's is, and made from the
    /// machine's identity by a one-way hash, so that the identity itself never leaves the machine.
    /// </summary>
    public string DeviceId => settings.String("device.id") ?? machineId.Value;

    static readonly Lazy<string> machineId = new(MachineId);

    static string MachineId()
    {
        string seed = Environment.MachineName;
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length > 0) { seed = text; break; }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("zerlith-device:" + seed));
        return Convert.ToHexStringLower(hash, 0, 16);
    }

    static int OsMemoryMB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    var kb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
                    return (int)(kb / 1024);
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    static (string Language, string Country) OsLocale()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(lang)) lang = Environment.GetEnvironmentVariable("LC_MESSAGES");
        if (string.IsNullOrEmpty(lang)) lang = Environment.GetEnvironmentVariable("LANG");
        if (string.IsNullOrEmpty(lang) || lang is "C" or "POSIX" || lang.StartsWith("C.", StringComparison.Ordinal)) return ("en", "US");
        var code = lang.Split('.', '@')[0];
        var parts = code.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var country = parts.Length > 1 ? parts[1].ToUpperInvariant() : "US";
        return (language.Length == 2 ? language : "en", country.Length == 2 ? country : "US");
    }

    static bool OsReachable()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up &&
                n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException) { return false; }
    }
}
