/*
 * Turns preference values into the bytes of prefs.json and back, holding no state between calls.
 * JSON has a single number type, so the kind of a number lives in its text: Write sends floats
 * through FloatText, which guarantees a point or an exponent, and Read takes a number without
 * either as an integer. Content that Read refuses surfaces as FormatException, which
 * PreferenceStore.Load catches to turn to its last good copy.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zerlith.Platform.Preferences;

/// <summary>
/// prefs.json: one flat JSON object of integers, floats (always written with a point or an exponent) and strings.
/// </summary>
public static class PrefsFormat
{
    public static byte[] Write(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output; leaving this block disposes it and flushes the rest into
        // the stream, so ToArray must come after.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // Ordinal sorting gives equal contents the same bytes, whatever order the dictionary
            // yields.
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber(key, v.Int); break;
                    case PrefKind.String: w.WriteString(key, v.String); break;
                    case PrefKind.Float:
                        w.WritePropertyName(key);
                        // WriteNumber would write 2f as 2, which reads back as an integer, and
                        // GetFloat would then answer its fallback.
                        w.WriteRawValue(FloatText(v.Float));
                        break;
                }
            }
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>The shortest text that reads back to the same float, always with a point or an exponent.</summary>
    public static string FloatText(float f)
    {
        // JSON has no NaN or infinity, so these are stored as 0.0.
        if (float.IsNaN(f) || float.IsInfinity(f)) f = 0;
        var s = f.ToString("R", CultureInfo.InvariantCulture);
        // 2f formats as "2" and becomes "2.0"; 0.5 and 1E+20 stay as they are.
        return s.Contains('.') || s.Contains('E') || s.Contains('e') ? s : s + ".0";
    }

    /// <summary>Reads the store; throws <see cref="FormatException"/> on anything but a flat object of numbers and strings.</summary>
    public static Dictionary<string, PrefValue> Read(ReadOnlySpan<byte> json)
    {
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new FormatException("not an object");
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    if (reader.Read()) throw new FormatException("text after the object");
                    return result;
                }
                if (reader.TokenType != JsonTokenType.PropertyName) throw new FormatException("expected a key");
                string key = reader.GetString()!;
                if (!reader.Read()) throw new FormatException("cut off");
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        // A repeated key is no error: the later value replaces the earlier one.
                        result[key] = PrefValue.Of(reader.GetString()!);
                        break;
                    case JsonTokenType.Number:
                        var raw = Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan.ToArray());
                        // 3000000000 has no point and exceeds an int, so it fails the whole read
                        // instead of wrapping; 3000000000.0 is read as a float.
                        if (raw.IndexOfAny(['.', 'e', 'E']) >= 0)
                            result[key] = PrefValue.Of(float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
                        else if (reader.TryGetInt32(out int i))
                            result[key] = PrefValue.Of(i);
                        else throw new FormatException($"integer out of range at {key}");
                        break;
                    default:
                        // Null, true, false, arrays and nested objects end here.
                        throw new FormatException($"unexpected value at {key}");
                }
            }
            throw new FormatException("cut off");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // A key or a text that is not valid UTF-8.
            throw new FormatException(e.Message, e);
        }
    }
}
