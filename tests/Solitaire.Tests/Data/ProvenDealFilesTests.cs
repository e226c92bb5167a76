/*
 * Holds the shipped premade deal files to their sources in the repository: the lists of proven
 * attempts, the manifest and the kept winning lines. Two theories run once for each file that the
 * solver catalogue knows. The first makes the file again from its attempts and compares every
 * byte, and the second plays the kept lines on a headless table. Two facts check the generator and
 * the text form of an attempts list with small values of their own. The shipped bytes come from
 * the test output folder, while lists and lines come from the repository, found by walking up to
 * the solution file.
 */
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>
/// The proven premade deals: the lists of proven attempts make exactly the shipped records, the manifest counts
/// them, and the kept winning lines of every file replay to a win on the real controller headless.
/// </summary>
public sealed class ProvenDealFilesTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "PremadeGamesDB");

    /// <summary>
    /// xUnit builds the class anew for each case, so this and Dispose bracket every test, and no
    /// console instance passes from one case to the next.
    /// </summary>
    public ProvenDealFilesTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    public static TheoryData<string> SolvedFiles()
    {
        var data = new TheoryData<string>();
        // Files without a catalogue entry are left out here, which is why the replay test can take
        // the entries as not null.
        foreach (var file in PremadeDealFiles.All.Where(f => SolverCatalogue.ForFile(f) is not null))
            data.Add(file.FileName);
        return data;
    }

    [Theory]
    [MemberData(nameof(SolvedFiles))]
    public void The_shipped_file_is_made_of_its_proven_attempts_and_the_manifest_counts_them(string fileName)
    {
        var file = PremadeDealFiles.Find(fileName)!;
        var proven = ReadAttempts(file);
        var bytes = File.ReadAllBytes(Path.Combine(Folder, file.ResourceName));
        var entry = PremadeDealManifest.FromJson(File.ReadAllText(Path.Combine(Folder, PremadeDealManifest.FILE_NAME)))!.Find(file.ResourceName)!;

        // A missing list counts as 0 proven records, and the manifest must then leave ProvenUnder
        // null: the two values go together.
        Assert.Equal(proven?.Count ?? 0, entry.ProvenRecords);
        Assert.Equal(entry.ProvenRecords > 0, entry.ProvenUnder is not null);
        Assert.Equal(PremadeDealGenerator.Generate(file, proven?.Attempts ?? []), bytes);
        // Record r starts at r * RecordByteLength, so single records can be cut out of the file.
        // With 5 attempts, records 0, 2 and 4 are compared.
        if (proven is not null)
            foreach (var r in new[] { 0, proven.Count / 2, proven.Count - 1 }.Where(r => r >= 0))
                Assert.Equal(PremadeDealGenerator.Record(file, r, proven.Attempts[r]), bytes.AsSpan(r * file.RecordByteLength, file.RecordByteLength).ToArray());
    }

    [Theory]
    [MemberData(nameof(SolvedFiles))]
    public void The_kept_winning_lines_of_the_file_win_its_records_on_the_real_table(string fileName)
    {
        var file = PremadeDealFiles.Find(fileName)!;
        var path = Path.Combine(RepositoryRoot(), "tools", "DealFiles", WinningLines.FOLDER, fileName + ".txt");
        // A file may lack winning lines only if it has no list of attempts either, so a proven
        // file cannot lose its lines unnoticed.
        if (!File.Exists(path))
        {
            Assert.Null(ReadAttempts(file));
            return;
        }
        var lines = WinningLines.Parse(File.ReadAllText(path), out var problem);
        Assert.True(lines is not null, problem);
        var proven = ReadAttempts(file)!;
        var entries = SolverCatalogue.ForFile(file)!;
        Assert.NotEmpty(lines.Samples);

        using var replay = new LineReplay();
        foreach (var sample in lines.Samples)
        {
            // The index is checked before it is used on the attempts. The attempt must match too,
            // since another attempt makes another deal, which the line was not found for.
            Assert.True(sample.Index < proven.Count, $"record {sample.Index} of {fileName} has a line but is not proven");
            Assert.Equal(proven.Attempts[sample.Index], sample.Attempt);
            Assert.Equal(entries.Count, sample.Lines.Count);
            var record = PremadeDealGenerator.Record(file, sample.Index, sample.Attempt);
            // Lines and catalogue entries are paired by position, so the same record is played
            // once under each game type that uses the file.
            for (var t = 0; t < entries.Count; t++)
                Assert.True(replay.Wins(entries[t], record, sample.Lines[t], out var failure), $"{fileName} record {sample.Index} in {entries[t].Type}: {failure}");
        }
    }

    [Fact]
    public void A_record_is_made_alone_from_its_file_number_and_attempt()
    {
        // Six records but three attempts: records 3 to 5 have none listed and must come out as
        // attempt 0.
        var file = PremadeDealFiles.Find("golfNumberedDeals")! with { RecordCount = 6 };
        int[] attempts = [0, 3, 1];
        var bytes = PremadeDealGenerator.Generate(file, attempts);

        for (var r = 0; r < file.RecordCount; r++)
            Assert.Equal(PremadeDealGenerator.Record(file, r, r < attempts.Length ? attempts[r] : 0), bytes.AsSpan(r * 52, 52).ToArray());
        Assert.NotEqual(PremadeDealGenerator.Record(file, 1, 0), PremadeDealGenerator.Record(file, 1, 3));
        Assert.NotEqual(PremadeDealGenerator.Record(file, 1, 0), PremadeDealGenerator.Record(file, 2, 0));
    }

    [Fact]
    public void A_list_of_attempts_reads_back_as_written_and_a_damaged_one_is_refused_with_its_reason()
    {
        var list = new ProvenAttempts("pyramid", 500_000, [0, 7, 0, 300, 2, 70_000]);
        var text = list.ToText();

        var read = ProvenAttempts.Parse(text, out var problem);
        Assert.Null(problem);
        Assert.Equal(list.Attempts, read!.Attempts);
        Assert.Equal(("pyramid", 500_000L), (read.FileName, read.NodeBudget));

        // Replace leaves the text as it is when it finds nothing. The intact text would then parse
        // and fail the loop below, so these cases cannot quietly stop doing damage.
        string[] damaged =
        [
            "",
            text.Replace("proven-attempts", "attempts"),
            text.Replace(" 6 ", " 7 "),
            text[..^12] + "!!!\n",
        ];
        foreach (var bad in damaged)
        {
            Assert.Null(ProvenAttempts.Parse(bad, out var reason));
            Assert.False(string.IsNullOrEmpty(reason));
        }
    }

    // The lists are read where the build reads them, in the repository's deal folder.
    private static ProvenAttempts? ReadAttempts(PremadeDealFile file)
    {
        var path = ProvenAttempts.PathIn(Path.Combine(RepositoryRoot(), "assets", "PremadeGamesDB"), file);
        // Null means only that there is no list; a list that exists but does not parse fails the
        // test with the parser's reason.
        if (!File.Exists(path))
            return null;
        var proven = ProvenAttempts.Parse(File.ReadAllText(path), out var problem);
        Assert.True(proven is not null, problem);
        return proven;
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the root of the drive, which ends the walk and leads to the
        // exception.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Solitaire.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}
