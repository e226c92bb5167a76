using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// One packaged file of premade deals: a run of records of <see cref="RecordByteLength"/> bytes, one card code
/// per byte in dealing order, with no header. <see cref="Seed"/> makes the records reproducible.
/// </summary>
public sealed record PremadeDealFile(
    string FileName,
    int RecordByteLength,
    int RecordCount,
    ulong Seed,
    IReadOnlyList<SolitaireType> GameTypes)
{
    /// <summary>The name of the file on disk and in the resources: the base name plus "_bin".</summary>
    public string ResourceName => FileName + "_bin";

    public long ByteLength => (long)RecordByteLength * RecordCount;
}
