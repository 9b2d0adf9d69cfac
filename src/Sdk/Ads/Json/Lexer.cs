/*
 * Walks a character array with one shared position that each read moves on. NextToken consumes
 * punctuation and the words true, false and null, but only recognises a string or a number: the
 * position stays on its first character, and ParseString or ParseNumber has to read it next.
 * LookAhead lets a parser choose its branch before consuming anything. A bad string is reported
 * through the success flag and a null result, so the caller has to check after reading.
 */
using System.Globalization;
using System.Text;

namespace Zerlith.Sdk.Ads.Json;

/// <summary>Splits JSON text into tokens and reads its strings and numbers. A bad string clears <see cref="success"/>; nothing throws.</summary>
public sealed class Lexer
{
    const int BufferSize = 4096;

    public enum Token
    {
        /// <summary>
        /// None stands both for the end of the text and for a character that starts no token, so a
        /// parser must stop on it: NextToken does not move past such a character.
        /// </summary>
        None = 0, Null = 1, True = 2, False = 3, Colon = 4, Comma = 5, String = 6, Number = 7,
        CurlyOpen = 8, CurlyClose = 9, SquaredOpen = 10, SquaredClose = 11,
    }

    public int index;
    public readonly char[] json;
    readonly char[] stringBuffer = new char[BufferSize];
    /// <summary>
    /// Once cleared it stays cleared here, so each text needs a new lexer.
    /// </summary>
    public bool success = true;
    public int lineNumber = 1;
    public bool parseNumbersAsFloat;

    public Lexer(string text, bool parseNumbersAsFloat = false)
    {
        json = text.ToCharArray();
        this.parseNumbersAsFloat = parseNumbersAsFloat;
    }

    int Left => json.Length - index;

    public void SkipWhiteSpaces()
    {
        for (; index < json.Length && char.IsWhiteSpace(json[index]); index++)
            if (json[index] == '\n') lineNumber++;
    }

    /// <summary>The next token, without consuming it.</summary>
    public Token LookAhead()
    {
        // Both values go back together: with the index alone restored, a newline skipped here
        // would be counted again by the real read.
        int savedIndex = index, savedLine = lineNumber;
        var token = NextToken();
        index = savedIndex;
        lineNumber = savedLine;
        return token;
    }

    public Token NextToken()
    {
        SkipWhiteSpaces();
        if (index >= json.Length) return Token.None;
        char c = json[index];
        switch (c)
        {
            case '{': index++; return Token.CurlyOpen;
            case '}': index++; return Token.CurlyClose;
            case '[': index++; return Token.SquaredOpen;
            case ']': index++; return Token.SquaredClose;
            case ',': index++; return Token.Comma;
            case ':': index++; return Token.Colon;
            case '"': return Token.String;
            case '-':
            case >= '0' and <= '9': return Token.Number;
        }
        // The length is tested first because slicing a span past the end of the array throws.
        if (Left >= 5 && Matches("false")) return Token.False;
        if (Left >= 4 && Matches("true")) return Token.True;
        if (Left >= 4 && Matches("null")) return Token.Null;
        return Token.None;
    }

    bool Matches(string word)
    {
        if (!json.AsSpan(index, word.Length).SequenceEqual(word)) return false;
        index += word.Length;
        return true;
    }

    /// <summary>Reads a quoted string; an unterminated string or a broken escape clears <see cref="success"/> and answers none.</summary>
    public string? ParseString()
    {
        SkipWhiteSpaces();
        index++; // the opening quote
        StringBuilder? longText = null;
        int used = 0;
        while (true)
        {
            if (index >= json.Length) return Fail();
            char c = json[index++];
            if (c == '"') break;
            if (c == '\\')
            {
                if (index >= json.Length) return Fail();
                char e = json[index++];
                switch (e)
                {
                    case '"' or '/' or '\\': c = e; break;
                    case 'b': c = '\b'; break;
                    case 'f': c = '\f'; break;
                    case 'n': c = '\n'; break;
                    case 'r': c = '\r'; break;
                    case 't': c = '\t'; break;
                    case 'u':
                        // Exactly four hex digits make one UTF-16 unit: 0041 gives 'A'. A
                        // character outside the basic plane arrives as two escapes, whose units
                        // simply end up side by side in the result.
                        if (Left < 4 || !ushort.TryParse(json.AsSpan(index, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
                            return Fail();
                        index += 4;
                        c = (char)unit;
                        break;
                    default: continue; // an unknown escape drops both characters
                }
            }
            // The full buffer is flushed only when another character arrives, so text of up to
            // 4096 characters needs no builder. With 5000, the first 4096 move to the builder and
            // the last 904 are appended at the end.
            if (used == BufferSize)
            {
                (longText ??= new StringBuilder()).Append(stringBuffer, 0, used);
                used = 0;
            }
            stringBuffer[used++] = c;
        }
        if (longText == null) return new string(stringBuffer, 0, used);
        return longText.Append(stringBuffer, 0, used).ToString();
    }

    string? Fail()
    {
        success = false;
        return null;
    }

    /// <summary>Reads the run of number characters at the current position; a run that does not parse gives 0.</summary>
    public object ParseNumber()
    {
        SkipWhiteSpaces();
        int start = index;
        while (index < json.Length && json[index] is >= '0' and <= '9' or '+' or '-' or '.' or 'e' or 'E') index++;
        // The run is gathered by character alone and judged by the parser: 1.5e3 gives 1500, while
        // 1-2 is consumed whole and gives 0.
        var run = json.AsSpan(start, index - start);
        if (parseNumbersAsFloat)
            return float.TryParse(run, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;
        return double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out double d) ? d : 0d;
    }
}
