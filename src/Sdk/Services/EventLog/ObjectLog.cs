using System.Globalization;
using System.Text;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>
/// An event waiting to be resent, as one line of log.dat: "{logId};s;{tryCount};s;{url};s;{jsonData}". The two texts
/// are escaped ("%" as "%25", ";" as "%3B", line breaks as "%0D" and "%0A"), so that no separator or line break of
/// theirs can split the line; a line written before the escaping still reads as it stands.
/// </summary>
public sealed class ObjectLog
{
    const string Separator = ";s;";

    public long logId;
    public string url = "";
    public string jsonData = "";
    public int tryCount;

    public ObjectLog(long logId, string url, string jsonData, int tryCount)
    {
        this.logId = logId;
        this.url = url;
        this.jsonData = jsonData;
        this.tryCount = tryCount;
    }

    public string ToLine() => string.Join(Separator,
        logId.ToString(CultureInfo.InvariantCulture), tryCount.ToString(CultureInfo.InvariantCulture), Escape(url), Escape(jsonData));

    /// <summary>The entry of a line, or null when the line is not one.</summary>
    public static ObjectLog? FromLine(string line)
    {
        var parts = line.Split(Separator);
        if (parts.Length != 4) return null;
        if (!long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long id)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int tries)) return null;
        return new ObjectLog(id, Unescape(parts[2]), Unescape(parts[3]), tries);
    }

    static string Escape(string text) =>
        text.Replace("%", "%25").Replace(";", "%3B").Replace("\r", "%0D").Replace("\n", "%0A");

    // Only the four escapes are read back; any other "%" stands for itself, as it did in the plain form.
    static string Unescape(string text)
    {
        if (!text.Contains('%')) return text;
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char? escaped = i + 2 < text.Length && text[i] == '%' ? text.Substring(i + 1, 2).ToUpperInvariant() switch
            {
                "25" => '%',
                "3B" => ';',
                "0D" => '\r',
                "0A" => '\n',
                _ => null,
            } : null;
            if (escaped is { } c)
            {
                plain.Append(c);
                i += 2;
            }
            else plain.Append(text[i]);
        }
        return plain.ToString();
    }
}
