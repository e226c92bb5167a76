using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Solitaire.Platform.Storage;

/// <summary>
/// Reads the preference file entry by entry, so that damage costs only the entries it touches. Each entry is
/// <c>"key": {"s": text}</c>, <c>{"i": 32-bit integer}</c> or <c>{"f": float as text}</c>. An entry that is
/// none of these (a wrong type, a number out of range, a null, invalid UTF-8, a lone surrogate, a duplicate
/// key) is returned as damaged with its raw text; a file cut short keeps the whole entries before the cut.
/// </summary>
internal static class PreferenceFileReader
{
    internal enum Kind { String, Int, Float }

    internal readonly record struct Entry(Kind Kind, string? Text, int Int, float Float);

    /// <summary>An entry that could not be read: its key (decoded leniently), its raw text and why.</summary>
    internal sealed record Damage(string Key, string RawText, string Reason);

    internal sealed record Result(Dictionary<string, Entry> Entries, List<Damage> Damaged, string? FileError);

    // Decodes without throwing: used only for the raw text of damage, which is kept aside as it was.
    private static readonly Encoding Lenient = new UTF8Encoding(false, false);

    /// <summary>
    /// The entries of the file's bytes. <see cref="Result.FileError"/> is set when the file as a whole is
    /// damaged (not an object, cut short, malformed between entries); the entries read before it are kept.
    /// </summary>
    public static Result Read(byte[] bytes)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var damaged = new List<Damage>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = 64 });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return new Result(entries, damaged, "the top level is not an object");
            while (true)
            {
                if (!reader.Read())
                    return new Result(entries, damaged, $"the file ends after {entries.Count} entries");
                if (reader.TokenType == JsonTokenType.EndObject)
                    break;
                ReadOne(ref reader, bytes, entries, damaged);
            }
            if (reader.Read())
                return new Result(entries, damaged, "there is text after the top-level object");
        }
        catch (JsonException ex)
        {
            return new Result(entries, damaged, $"the file is malformed after {entries.Count} entries ({ex.Message})");
        }
        return new Result(entries, damaged, null);
    }

    private static void ReadOne(ref Utf8JsonReader reader, byte[] bytes, Dictionary<string, Entry> entries, List<Damage> damaged)
    {
        string key;
        string? reason = null;
        try
        {
            key = reader.GetString()!;
        }
        catch (InvalidOperationException ex)
        {
            key = Lenient.GetString(reader.ValueSpan);
            reason = $"its key is not valid text ({ex.Message})";
        }
        if (!reader.Read())
            throw new JsonException("the file ends inside an entry");
        var valueStart = (int)reader.TokenStartIndex;
        Entry entry = default;
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            var valueReason = ReadValue(ref reader, out entry);
            reason ??= valueReason;
        }
        else
        {
            reason ??= $"its value is {Describe(reader.TokenType)}, not an object";
            reader.Skip();
        }
        if (reason is null && entries.ContainsKey(key))
            reason = "its key appears twice in the file (the first is kept)";
        if (reason is null)
        {
            entries[key] = entry;
            return;
        }
        var end = (int)reader.BytesConsumed;
        damaged.Add(new Damage(key, Lenient.GetString(bytes, valueStart, end - valueStart), reason));
    }

    /// <summary>Reads one entry's object, to its end in every case; the reason when it holds no usable value.</summary>
    private static string? ReadValue(ref Utf8JsonReader reader, out Entry entry)
    {
        entry = default;
        string? reason = null;
        var found = 0;
        var depth = reader.CurrentDepth;
        while (reader.Read() && !(reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == depth))
        {
            // Only property names come here; each one's value is read or skipped whole.
            string? name;
            try
            {
                name = reader.GetString();
            }
            catch (InvalidOperationException)
            {
                name = null;
                reason ??= "one of its names is not valid text";
            }
            if (!reader.Read())
                throw new JsonException("the file ends inside an entry");
            if (name is not ("s" or "i" or "f"))
            {
                reader.Skip();
                continue;
            }
            found++;
            var valueReason = ReadKind(ref reader, name, out var value);
            if (found == 1)
                entry = value;
            reason ??= valueReason;
        }
        if (found == 0)
            reason ??= "it holds no value";
        else if (found > 1)
            reason ??= "it holds more than one value";
        return reason;
    }

    private static string? ReadKind(ref Utf8JsonReader reader, string name, out Entry entry)
    {
        entry = default;
        var token = reader.TokenType;
        if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
            return $"its value is {Describe(token)}";
        }
        switch (name)
        {
            case "i" when token == JsonTokenType.Number:
                if (!reader.TryGetInt32(out var number))
                    return "its number is not a 32-bit whole number";
                entry = new Entry(Kind.Int, null, number, 0);
                return null;
            case "s" or "f" when token == JsonTokenType.String:
                string text;
                try
                {
                    text = reader.GetString()!;
                }
                catch (InvalidOperationException ex)
                {
                    return $"its text is not valid ({ex.Message})";
                }
                if (name == "s")
                {
                    entry = new Entry(Kind.String, text, 0, 0);
                    return null;
                }
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    return "its float is not a number";
                entry = new Entry(Kind.Float, null, 0, f);
                return null;
            default:
                return $"its value is {Describe(token)}, not what \"{name}\" holds";
        }
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.Null => "null",
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a text",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => token.ToString(),
    };
}
