using System.Globalization;
using System.Text.Json;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.UI.Home;

/// <summary>
/// Reads <see cref="GameInfo"/> entries from JSON: the type by enumeration name or by number, the other fields by
/// their names, each optional. A type that names no game type is refused with a <see cref="JsonException"/>.
/// </summary>
public static class GameInfoJson
{
    /// <summary>The entries of the array under <paramref name="listName"/> of a JSON object.</summary>
    /// <exception cref="JsonException">The text is not such an object, the array is missing, or an entry is unreadable.</exception>
    public static List<GameInfo> ReadList(string json, string listName)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty(listName, out var list) || list.ValueKind != JsonValueKind.Array)
            throw new JsonException($"the text holds no \"{listName}\" list");
        return [.. list.EnumerateArray().Select(Read)];
    }

    /// <summary>One entry.</summary>
    public static GameInfo Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new JsonException("a game entry is not an object");
        var info = new GameInfo { type = ReadType(entry) };
        info.displayName = Text(entry, "displayName");
        info.description = Text(entry, "description");
        info.imagePath = Text(entry, "imagePath");
        info.data = Text(entry, "data");
        info.isNew = Flag(entry, "isNew");
        info.isHot = Flag(entry, "isHot");
        if (entry.TryGetProperty("tags", out var tags) && tags.ValueKind == JsonValueKind.Array)
            info.tags = [.. tags.EnumerateArray().Where(t => t.ValueKind == JsonValueKind.String).Select(t => t.GetString()!)];
        return info;
    }

    private static SolitaireType ReadType(JsonElement entry)
    {
        if (!entry.TryGetProperty("type", out var type))
            throw new JsonException("a game entry has no type");
        if (type.ValueKind == JsonValueKind.Number && type.TryGetInt32(out var number) && Enum.IsDefined((SolitaireType)number))
            return (SolitaireType)number;
        if (type.ValueKind == JsonValueKind.String && type.GetString() is { } name
            && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && Enum.TryParse<SolitaireType>(name, ignoreCase: false, out var named) && Enum.IsDefined(named))
            return named;
        throw new JsonException($"the game type {type.GetRawText()} is unknown");
    }

    private static string Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    private static bool Flag(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
