using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solitaire.Platform.Storage;

/// <summary>
/// JSON for stored records: public fields are the keys under their declared names (leading underscores
/// included), enumerations are numbers unless a member says otherwise, and a key missing from the text keeps
/// the value that the record's constructor gave.
/// </summary>
public static class StoredJson
{
    public static JsonSerializerOptions Options { get; } = Create(indented: false);
    public static JsonSerializerOptions IndentedOptions { get; } = Create(indented: true);

    /// <summary>
    /// How the program parses any JSON document it reads (settings, remote configuration): a key that appears
    /// twice in one object is malformed input, never "the last one wins" and never a crash later on.
    /// </summary>
    public static JsonDocumentOptions DocumentOptions { get; } = new() { AllowDuplicateProperties = false, MaxDepth = 64 };

    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? IndentedOptions : Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Reads a record, or gives null and the reason when the text is empty or malformed.</summary>
    public static T? TryDeserialize<T>(string? text, out string? error) where T : class
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null)
                error = "the text holds null";
            return value;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = ex.Message;
            return null;
        }
    }

    private static JsonSerializerOptions Create(bool indented) => new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        WriteIndented = indented,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // Records keep their constructor values for keys the text lacks; unknown keys are skipped.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        // A record with a key written twice is damaged: it is read as malformed and kept aside, not half-merged.
        AllowDuplicateProperties = false,
    };
}
