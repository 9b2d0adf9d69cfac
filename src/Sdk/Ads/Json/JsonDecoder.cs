using System.Globalization;

namespace Zerlith.Sdk.Ads.Json;

/// <summary>
/// Turns JSON text into maps, lists, strings, numbers and booleans. It forgives what it can and never throws:
/// on malformed input it answers none and leaves the reason in <see cref="errorMessage"/>.
/// </summary>
public sealed class JsonDecoder
{
    // Far deeper than any configuration nests, and shallow enough that the reader's own recursion stays small.
    public const int MaxDepth = 512;

    Lexer lexer = new("");
    int depth;

    public string? errorMessage;
    public bool parseNumbersAsFloat;

    /// <summary>Decodes with a fresh reader, numbers as 64-bit floats.</summary>
    public static object? DecodeText(string text) => new JsonDecoder().Decode(text);

    public object? Decode(string text)
    {
        errorMessage = null;
        depth = 0;
        lexer = new Lexer(text, parseNumbersAsFloat);
        return ParseValue();
    }

    object? ParseValue()
    {
        switch (lexer.LookAhead())
        {
            case Lexer.Token.String: return Checked(lexer.ParseString());
            case Lexer.Token.Number: return Checked(lexer.ParseNumber());
            case Lexer.Token.CurlyOpen: return Nested(ParseObject);
            case Lexer.Token.SquaredOpen: return Nested(ParseArray);
            case Lexer.Token.True: lexer.NextToken(); return true;
            case Lexer.Token.False: lexer.NextToken(); return false;
            case Lexer.Token.Null: lexer.NextToken(); return null;
            default: return TriggerError("Unable to parse value");
        }
    }

    object? Checked(object? value)
    {
        if (!lexer.success) TriggerError("Lexical error ocurred");
        return value;
    }

    object? Nested(Func<object?> parse)
    {
        if (depth >= MaxDepth) return TriggerError("Nesting too deep");
        depth++;
        var value = parse();
        depth--;
        return value;
    }

    object? ParseObject()
    {
        lexer.NextToken();
        var map = new Dictionary<string, object?>();
        while (true)
        {
            switch (lexer.LookAhead())
            {
                case Lexer.Token.Comma: lexer.NextToken(); continue;
                case Lexer.Token.CurlyClose: lexer.NextToken(); return map;
                case Lexer.Token.None: return TriggerError("Invalid token");
            }
            var key = lexer.ParseString();
            if (key == null) return TriggerError("Lexical error ocurred");
            if (lexer.NextToken() != Lexer.Token.Colon) return TriggerError("Invalid token; expected ':'");
            var value = ParseValue();
            if (errorMessage != null) return null;
            map[key] = value;
        }
    }

    object? ParseArray()
    {
        lexer.NextToken();
        var list = new List<object?>();
        while (true)
        {
            switch (lexer.LookAhead())
            {
                case Lexer.Token.Comma: lexer.NextToken(); continue;
                case Lexer.Token.SquaredClose: lexer.NextToken(); return list;
                case Lexer.Token.None: return TriggerError("Invalid token");
            }
            var value = ParseValue();
            if (errorMessage != null) return null;
            list.Add(value);
        }
    }

    object? TriggerError(string message)
    {
        // The first error is the cause; whatever the unwinding reports after it adds nothing.
        errorMessage ??= string.Format(CultureInfo.InvariantCulture, "Error: '{0}' at line {1}", message, lexer.lineNumber);
        return null;
    }
}
