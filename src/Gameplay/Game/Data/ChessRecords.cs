using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Data;

/// <summary>
/// Reads and writes the board record as the store keeps it: one compact JSON object with the keys "chessPieces",
/// "reinforcement", "highestMeleeLevel" and "highestRangerLevel" in that order, each unit {"type", "level",
/// "index"} with its type as a number. Reading is forgiving: a damaged record never stops the game; what does not
/// make sense is logged and set aside, and the good pieces stay.
/// </summary>
public static class ChessRecords
{
    public const int QuotedTextLimit = 80;
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static string Write(ChessManager record) => JsonSerializer.Serialize(record, Json);

    /// <summary>
    /// The record in <paramref name="text"/>, with only the pieces that stand on a tile of the board
    /// (<paramref name="tiles"/> of them, each once) and units that <paramref name="catalogue"/> holds. Empty text is
    /// a new record; text that does not read is logged and gives a new record.
    /// </summary>
    public static ChessManager Read(string text, string what, int tiles, ChessContainerSO catalogue)
    {
        var record = new ChessManager();
        if (string.IsNullOrEmpty(text)) return record;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            Warn($"The saved {what} does not read and is set aside. It began: {Quote(text)}");
            return record;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Warn($"The saved {what} is not a record and is set aside. It began: {Quote(text)}");
                return record;
            }
            var taken = new HashSet<int>();
            foreach (var unit in Units(root, "chessPieces", what))
            {
                if (unit.index < 0 || unit.index >= tiles) Warn($"The saved {what} puts a {Describe(unit)} on tile {unit.index}, which the board lacks; it is set aside.");
                else if (!taken.Add(unit.index)) Warn($"The saved {what} puts a second unit on tile {unit.index}; the {Describe(unit)} is set aside.");
                else if (Known(unit, what, catalogue)) record.chessPieces.Add(unit);
            }
            foreach (var unit in Units(root, "reinforcement", what))
                if (Known(unit, what, catalogue)) record.reinforcement.Add(new ChessStats(unit.type, unit.level, 0));
            record.highestMeleeLevel = Level(root, "highestMeleeLevel");
            record.highestRangerLevel = Level(root, "highestRangerLevel");
        }
        return record;
    }

    static bool Known(ChessStats unit, string what, ChessContainerSO catalogue)
    {
        if (catalogue.GetChess(unit.level, unit.type) != null) return true;
        Warn($"The saved {what} names a {Describe(unit)}, a unit that does not exist; it is set aside.");
        return false;
    }

    static IEnumerable<ChessStats> Units(JsonElement root, string key, string what)
    {
        if (!root.TryGetProperty(key, out var list)) yield break;
        if (list.ValueKind != JsonValueKind.Array)
        {
            Warn($"The saved {what} has no list under \"{key}\"; it is set aside.");
            yield break;
        }
        foreach (var item in list.EnumerateArray())
        {
            if (Unit(item) is { } unit) yield return unit;
            else Warn($"The saved {what} has an entry under \"{key}\" that is not a unit: {Quote(item.GetRawText())}; it is set aside.");
        }
    }

    static ChessStats? Unit(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        if (!Int(item, "type", out int type) || !Enum.IsDefined((ChessType)type)) return null;
        if (!Int(item, "level", out int level)) return null;
        Int(item, "index", out int index);
        return new ChessStats((ChessType)type, level, index);
    }

    static bool Int(JsonElement item, string key, out int value)
    {
        value = 0;
        return item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    // A highest level below 1 means nothing; the board starts from 1.
    static int Level(JsonElement root, string key) => Int(root, key, out int level) && level >= 1 ? level : 1;

    static string Describe(ChessStats unit) => $"{unit.type} of level {unit.level}";

    static string Quote(string text) => text.Length > QuotedTextLimit ? text[..QuotedTextLimit] + "…" : text;

    static void Warn(string line) => World.Current.Log.Warn(line);
}
