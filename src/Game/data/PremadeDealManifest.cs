using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>
/// The small text that travels with the deal files: for each file the game types it serves, its record size,
/// its record count, the seed it was made from and the SHA-256 of its bytes, so a file can be checked or made
/// again without shipping it.
/// </summary>
public sealed record PremadeDealManifest(
    [property: JsonPropertyName("generatorVersion")] int GeneratorVersion,
    [property: JsonPropertyName("verifiedWinnable")] bool VerifiedWinnable,
    [property: JsonPropertyName("files")] IReadOnlyList<PremadeDealManifestEntry> Files)
{
    public const string FILE_NAME = "manifest.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public PremadeDealManifestEntry? Find(string resourceName) => Files.FirstOrDefault(f => f.File == resourceName);

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions) + "\n";

    public static PremadeDealManifest? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<PremadeDealManifest>(text, JsonOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Sha256Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

/// <summary>One file of the manifest.</summary>
public sealed record PremadeDealManifestEntry(
    [property: JsonPropertyName("file")] string File,
    [property: JsonPropertyName("types")] IReadOnlyList<string> Types,
    [property: JsonPropertyName("recordByteLength")] int RecordByteLength,
    [property: JsonPropertyName("recordCount")] int RecordCount,
    [property: JsonPropertyName("seed")] ulong Seed,
    [property: JsonPropertyName("sha256")] string Sha256)
{
    /// <summary>Whether this entry describes the file as the generator of this version makes it.</summary>
    public bool Describes(PremadeDealFile file) =>
        File == file.ResourceName && RecordByteLength == file.RecordByteLength &&
        RecordCount == file.RecordCount && Seed == file.Seed &&
        Types.SequenceEqual(file.GameTypes.Select(t => t.ToString()));
}
