using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Storage;

namespace Solitaire.Data;

/// <summary>
/// Reads what it can of a stored record whose text is whole JSON but holds values of the wrong type here and
/// there (a count written as text, a list where a number belongs). Each value the reader refuses is taken out,
/// so its field keeps the value a new record has, and the rest is read again; one bad value does not cost the
/// player every other value of the record. A list element is emptied rather than removed, so that the elements
/// after it keep their places (the statistics keep one category per game type by place).
/// </summary>
public static class RecordSalvage
{
    /// <summary>How many values may be taken out before the record is given up as a whole.</summary>
    public const int MaximumDropped = 64;

    /// <summary>
    /// The record read without the values that the reader refused, and the paths of those values; false when
    /// the text is no JSON object, a refusal names no path that can be taken out, or too many values fail.
    /// </summary>
    /// <param name="fresh">
    /// Makes a new record, whose value a refused top-level field takes; without it, or for a value deeper in the
    /// record, the field keeps what the reader gives a missing key.
    /// </param>
    public static bool TryRead<T>(string text, JsonException failure, Func<T>? fresh, out T record, out List<string> dropped)
    {
        record = default!;
        dropped = [];
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, null, StoredJson.DocumentOptions);
        }
        catch (JsonException)
        {
            return false;
        }
        if (root is not JsonObject)
            return false;
        var freshValues = fresh is null ? null : JsonSerializer.SerializeToNode(fresh(), StoredRecordJson.Options) as JsonObject;
        var refused = failure;
        while (dropped.Count < MaximumDropped)
        {
            if (refused.Path is not { } path || !TakeOut(root, path, dropped.Contains(path), freshValues))
                return false;
            dropped.Add(path);
            try
            {
                var value = root.Deserialize<T>(StoredRecordJson.Options);
                if (value is null)
                    return false;
                record = value;
                return true;
            }
            catch (JsonException next)
            {
                refused = next;
            }
        }
        return false;
    }

    // Follows a path such as "$._games[3]._totalWins" and takes out what it names: a top-level property takes
    // the fresh record's value where there is one, any other property is removed; a list element is set to null,
    // or removed when null was refused there too.
    private static bool TakeOut(JsonNode root, string path, bool wasTakenOutBefore, JsonObject? freshValues)
    {
        if (!path.StartsWith('$'))
            return false;
        JsonNode? parent = null;
        JsonNode? node = root;
        object? step = null;
        var i = 1;
        while (i < path.Length)
        {
            parent = node;
            if (path[i] == '.')
            {
                var end = path.IndexOfAny(['.', '['], i + 1);
                if (end < 0)
                    end = path.Length;
                var name = path[(i + 1)..end];
                step = name;
                node = (parent as JsonObject)?[name];
                i = end;
            }
            else if (path[i] == '[' && path.IndexOf(']', i) is var close and > 0
                && int.TryParse(path.AsSpan(i + 1, close - i - 1), out var index))
            {
                step = index;
                node = parent is JsonArray list && index >= 0 && index < list.Count ? list[index] : null;
                i = close + 1;
            }
            else
            {
                return false;
            }
            if (parent is null)
                return false;
        }
        switch (parent, step)
        {
            case (JsonObject obj, string name) when ReferenceEquals(obj, root) && !wasTakenOutBefore
                && freshValues is not null && freshValues[name] is { } freshValue:
                obj[name] = freshValue.DeepClone();
                return true;
            case (JsonObject obj, string name) when obj.ContainsKey(name):
                obj.Remove(name);
                return true;
            case (JsonArray list, int index) when index < list.Count && !wasTakenOutBefore:
                list[index] = null;
                return true;
            case (JsonArray list, int index) when index < list.Count:
                list.RemoveAt(index);
                return true;
            default:
                return false;
        }
    }
}
