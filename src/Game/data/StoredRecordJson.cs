using System.Text.Json;
using System.Text.Json.Serialization;
using Solitaire.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Data;

/// <summary>
/// The JSON settings of every record the persistence service stores: those of <see cref="StoredJson"/>
/// (declared field names as keys, a missing key keeps the constructor's value, unknown keys skipped) plus a
/// lenient reader for enumerations. Enumerations are written as numbers; a hand-edited name is read too.
/// An unknown name is logged and read as <see cref="UnknownValue"/>, so that it meets the same check as an
/// unknown number: each record's reader tests its enumerations and falls back where one is not defined.
/// </summary>
public static class StoredRecordJson
{
    /// <summary>The number an unknown enumeration name is read as; no stored enumeration defines it.</summary>
    public const int UnknownValue = -1;

    public static JsonSerializerOptions Options { get; } = Create(StoredJson.Options);
    public static JsonSerializerOptions IndentedOptions { get; } = Create(StoredJson.IndentedOptions);

    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? IndentedOptions : Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> (or the reader's other failures) on bad text.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Writes and reads back one sample of each record that opening a game stores (the hub record, a saved game
    /// with its cards, counters and undo steps, the options), so that the serializer's code and metadata for them
    /// are ready before the frame that deals needs them. It runs on a worker while the home screen shows; the
    /// settings it fills are shared and safe to use from several threads.
    /// </summary>
    public static void WarmUp()
    {
        object[] samples =
        [
            new GameManagerData(SolitaireType.KLONDIKE_TURN1_DECK1),
            new SavedGame(),
            new SavedCards { savedCards = [new SavedCard()] },
            new SavedStats(),
            new SavedUndos { savedUndos = [new SavedUndo()] },
            new Options(),
        ];
        foreach (var sample in samples)
            JsonSerializer.Deserialize(JsonSerializer.Serialize(sample, sample.GetType(), Options), sample.GetType(), Options);
    }

    private static JsonSerializerOptions Create(JsonSerializerOptions baseOptions)
    {
        var options = new JsonSerializerOptions(baseOptions);
        options.Converters.Add(new LenientEnumConverterFactory());
        return options;
    }

    private sealed class LenientEnumConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(LenientEnumConverter<>).MakeGenericType(typeToConvert))!;
    }

    private sealed class LenientEnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Number:
                    if (reader.TryGetInt64(out var number))
                        return (T)Enum.ToObject(typeof(T), number);
                    throw new JsonException($"{typeof(T).Name} holds a number that is not whole.");
                case JsonTokenType.String:
                    return FromText(reader.GetString() ?? "");
                default:
                    throw new JsonException($"{typeof(T).Name} holds neither a number nor a name.");
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        // As a map key an enumeration is written by name, as the plain settings do, and read by name or number.
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            FromText(reader.GetString() ?? "");

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        private static T FromText(string text)
        {
            if (!IsNumberText(text) && Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
                return parsed;
            if (long.TryParse(text, out var number))
                return (T)Enum.ToObject(typeof(T), number);
            WarnUnknownName(text);
            return (T)Enum.ToObject(typeof(T), UnknownValue);
        }

        private static bool IsNumberText(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-');

        private static void WarnUnknownName(string name)
        {
            if (GameHost.HasEngine)
                GameHost.Engine.Log.Warning($"A stored record names the unknown {typeof(T).Name} '{name}'; it is read as not defined.");
        }
    }
}
