/*
 * Passes typed reads and writes to the preference store in one of two layouts, chosen by isEncode.
 * In the plain layout key and value go through unchanged. In the encoded one getKey renames the
 * entry, integers become checked text, floats are scaled and shifted, and strings keep their
 * value. An encoded read first looks for an entry under the plain key and, while checkHas is on,
 * rewrites it through the matching setter.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Sdk.Services.Preferences;

/// <summary>
/// Typed reads with defaults and typed writes over the preference store. An obfuscated mode exists
/// (rotated key letters, checked integers, affine floats) but nothing switches it on.
/// </summary>
public sealed class PlayerPrefsBase
{
    const int KeyRotation = 7;
    const int IntSalt = 0x5A3C_96E1;
    /// <summary>
    /// Keeps the top 32 - 21 = 11 bits of the product, so a check lies between 0 and 2047.
    /// </summary>
    const int IntCheckShift = 21;
    const float FloatScale = 3.25f, FloatOffset = 117.5f;

    public bool isEncode;
    /// <summary>
    /// Consulted only in encoded mode; when off, a value stored under its plain key is not looked
    /// for.
    /// </summary>
    public bool checkHas = true;

    /// <summary>The one instance of this world, created on first use.</summary>
    public static PlayerPrefsBase Instance() => PerWorld<PlayerPrefsBase>.Made(static () => new PlayerPrefsBase());

    static PreferenceStore Store => Prefs.Store;

    /// <summary>
    /// Letters rotate within their own case and other characters stay, so different keys remain
    /// different: "bt_" becomes "ia_", the t wrapping as (19 + 7) % 26 = 0.
    /// </summary>
    public string getKey(string key)
    {
        if (!isEncode) return key;
        var chars = key.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            char c = chars[i];
            if (c is >= 'a' and <= 'z') chars[i] = (char)('a' + (c - 'a' + KeyRotation) % 26);
            else if (c is >= 'A' and <= 'Z') chars[i] = (char)('A' + (c - 'A' + KeyRotation) % 26);
        }
        return new string(chars);
    }

    public bool HasKey(string key) => Store.HasKey(getKey(key));

    public int getInt(string key, int valdef)
    {
        if (!isEncode) return Store.GetInt(key, valdef);
        if (checkHas && Store.HasKey(key))
        {
            int plain = Store.GetInt(key, valdef);
            // The plain entry has to go, or the next read would take its old value over a newer
            // encoded one.
            Store.DeleteKey(key);
            setInt(key, plain);
            return plain;
        }
        var k = getKey(key);
        if (!Store.HasKey(k)) return valdef;
        return DecodeInt(Store.GetString(k, ""), valdef);
    }

    public float getFloat(string key, float valdef)
    {
        if (!isEncode) return Store.GetFloat(key, valdef);
        if (checkHas && Store.HasKey(key))
        {
            float plain = Store.GetFloat(key, valdef);
            Store.DeleteKey(key);
            setFloat(key, plain);
            return plain;
        }
        var k = getKey(key);
        // Undoes setFloat: 0.8 is stored as 0.8 * 3.25 + 117.5 = 120.1 and comes back as 2.6 /
        // 3.25, up to float rounding.
        return Store.HasKey(k) ? (Store.GetFloat(k, 0) - FloatOffset) / FloatScale : valdef;
    }

    public string getString(string key, string valdef)
    {
        if (!isEncode) return Store.GetString(key, valdef);
        if (checkHas && Store.HasKey(key))
        {
            string plain = Store.GetString(key, valdef);
            Store.DeleteKey(key);
            setString(key, plain);
            return plain;
        }
        return Store.GetString(getKey(key), valdef);
    }

    public void setInt(string key, int val)
    {
        if (!isEncode) Store.SetInt(key, val);
        else Store.SetString(getKey(key), EncodeInt(val));
    }

    public void setFloat(string key, float val)
    {
        if (!isEncode) Store.SetFloat(key, val);
        else Store.SetFloat(getKey(key), val * FloatScale + FloatOffset);
    }

    public void setString(string key, string val) => Store.SetString(getKey(key), val);

    // An obfuscated int is "value^salt:check", where the check is derived from the masked value.
    static string EncodeInt(int v)
    {
        int masked = v ^ IntSalt;
        // The invariant culture fixes the minus sign of a negative masked value, as DecodeInt
        // expects. A masked value of 1 is written as "1:1265".
        return FormattableString.Invariant($"{masked}:{Check(masked)}");
    }

    static int DecodeInt(string text, int valdef)
    {
        var parts = text.Split(':');
        // Text without exactly two integers, or whose check does not match, yields the caller's
        // default instead of a wrong number.
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int masked) ||
            !int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int check) ||
            check != Check(masked))
            return valdef;
        // XOR with the same salt a second time restores the value.
        return masked ^ IntSalt;
    }

    static int Check(int masked) => (int)(((uint)masked * 2654435761u) >> IntCheckShift);
}
