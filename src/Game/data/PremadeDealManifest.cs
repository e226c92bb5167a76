using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>
/// The small text that travels with the deal files: for each file the game types it serves, its record size,
/// its record count, the seed it was made from, the SHA-256 of its bytes, and how many of its records are
/// proven winnable under which option settings, so a file can be checked or made again without shipping it.
/// <see cref="VerifiedWinnable"/> holds when every record of every file is proven.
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
    /// <summary>How many records, from the first, a solver proved winnable (their lines replayed to a win).</summary>
    [JsonPropertyName("provenRecords")]
    public int ProvenRecords { get; init; }

    /// <summary>The option settings of each game type the proofs hold under; null when nothing is proven.</summary>
    [JsonPropertyName("provenUnder")]
    public string? ProvenUnder { get; init; }

    /// <summary>Whether every record of the file is proven winnable.</summary>
    [JsonIgnore]
    public bool IsFullyProven => ProvenRecords == RecordCount;

    /// <summary>Whether this entry describes the file as the generator of this version makes it.</summary>
    public bool Describes(PremadeDealFile file) =>
        File == file.ResourceName && RecordByteLength == file.RecordByteLength &&
        RecordCount == file.RecordCount && Seed == file.Seed &&
        Types.SequenceEqual(file.GameTypes.Select(t => t.ToString()));
}
