/*
 * Checks the deal files that ship beside the tests against the list in PremadeDealFiles, the
 * manifest and the game catalogue. A file is a plain run of records of equal length with one byte
 * per card code, so its size, record count and offsets all follow from RecordByteLength. The first
 * class looks at the bytes, checksums and generator, and the second checks that game rows and
 * shipped files name each other.
 */
using Solitaire.Data;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>The shipped deal files: present, whole, made from their seeds, and every record a deal of its game.</summary>
public class PremadeDealFilesTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "PremadeGamesDB");

    /// <summary>
    /// Hands out names instead of the file records, so each file is a test case of its own; the
    /// test looks the record up again by name.
    /// </summary>
    public static TheoryData<string> FileNames()
    {
        var data = new TheoryData<string>();
        foreach (var file in PremadeDealFiles.All)
            data.Add(file.FileName);
        return data;
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Every_record_of_the_file_is_a_deal_of_its_game(string fileName)
    {
        var file = PremadeDealFiles.Find(fileName)!;
        var bytes = File.ReadAllBytes(Path.Combine(Folder, file.ResourceName));

        // A remainder would mean a cut last record, which the integer division on the next line
        // would hide.
        Assert.Equal(0, bytes.Length % file.RecordByteLength);
        Assert.Equal(file.RecordCount, bytes.Length / file.RecordByteLength);
        for (var r = 0; r < file.RecordCount; r++)
        {
            // Problem gives null for a proper deal and otherwise the reason, which goes into the
            // failure message. With 52-byte records, record 2 is the slice of bytes 104 to 155.
            var problem = PremadeDealCodes.Problem(bytes.AsSpan(r * file.RecordByteLength, file.RecordByteLength));
            Assert.True(problem is null, $"record {r} of {fileName}: {problem}");
        }
    }

    [Fact]
    public void The_manifest_describes_every_file_with_the_checksum_of_its_bytes()
    {
        var manifest = PremadeDealManifest.FromJson(File.ReadAllText(Path.Combine(Folder, PremadeDealManifest.FILE_NAME)));

        Assert.NotNull(manifest);
        // Every record the program deals as premade is proven winnable, and the manifest says so.
        Assert.True(manifest.VerifiedWinnable);
        Assert.All(manifest.Files, f => Assert.True(f.IsFullyProven, $"{f.File}: {f.ProvenRecords} of {f.RecordCount} proven"));
        // Compared as sequences, so the manifest must list the files in the same order as
        // PremadeDealFiles.All.
        Assert.Equal(PremadeDealFiles.All.Select(f => f.ResourceName), manifest.Files.Select(f => f.File));
        foreach (var file in PremadeDealFiles.All)
        {
            var entry = manifest.Find(file.ResourceName)!;
            Assert.True(entry.Describes(file), file.FileName);
            var onDisk = File.ReadAllBytes(Path.Combine(Folder, file.ResourceName));
            Assert.Equal(entry.Sha256, PremadeDealManifest.Sha256Of(onDisk));
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_records_and_another_seed_other_ones()
    {
        // Fifty records are enough to compare runs and keep the four generations short.
        var file = PremadeDealFiles.Find("mazeNumberedDeals")! with { RecordCount = 50 };

        Assert.Equal(PremadeDealGenerator.Generate(file), PremadeDealGenerator.Generate(file));
        Assert.NotEqual(PremadeDealGenerator.Generate(file), PremadeDealGenerator.Generate(file with { Seed = file.Seed + 1 }));
    }

    [Fact]
    public void Solvable_files_hold_32000_records_and_daily_files_reach_the_end_of_2060()
    {
        // Day number of the last day to cover: 58806 days from 30 December 1899, plus 2415018 to
        // reach the scale of FIRST_DAILY_DEAL_DAY, gives 2473824.
        var lastDay = (int)(new DateTime(2060, 12, 31) - new DateTime(1899, 12, 30)).TotalDays + 2415018;
        // The first and the last day both need a record, hence the 1.
        var daysNeeded = lastDay - SaveLoadManager.FIRST_DAILY_DEAL_DAY + 1;

        foreach (var file in PremadeDealFiles.All)
        {
            Assert.True(file.RecordCount >= daysNeeded, file.FileName);
            if (!file.FileName.EndsWith("DailyChallenge", StringComparison.Ordinal))
                Assert.Equal(32000, file.RecordCount);
        }
    }

    [Theory]
    [InlineData(104)]
    [InlineData(52)]
    [InlineData(48)]
    public void Generated_records_use_each_code_of_their_size_once(int length)
    {
        // A made-up file of 200 records with seed 7 that belongs to no game type, so the generator
        // is tested for each size apart from the shipped list.
        var file = new PremadeDealFile("probe", length, 200, 7, []);
        var bytes = PremadeDealGenerator.Generate(file);
        var expected = PremadeDealCodes.CodesFor(length);

        // Sorting a record and comparing it with the full code list finds a duplicate and a
        // missing code alike.
        for (var r = 0; r < 200; r++)
            Assert.Equal(expected, bytes.AsSpan(r * length, length).ToArray().Order());
    }
}

/// <summary>The catalogue and the shipped files agree: every file a row names exists with the row's record size.</summary>
public class PremadeDealCatalogueTests
{
    [Fact]
    public void Every_file_a_game_type_names_ships_with_the_record_size_of_its_row()
    {
        // A set, because several game types may name the same file.
        var named = new HashSet<string>();
        foreach (var (type, row) in Solitaire.Flow.Dictionaries.GamesDictionary)
        {
            // An empty name means the row has no file of that kind, so it is skipped.
            foreach (var name in new[] { row.SolvableGamesFileName, row.DailyChallengeFileName }.Where(n => n.Length > 0))
            {
                var file = PremadeDealFiles.Find(name);
                Assert.True(file is not null, $"{type} names {name}, which is not shipped");
                Assert.Equal(row.PremadeGameRecordByteLength, file.RecordByteLength);
                Assert.Contains(type, file.GameTypes);
                named.Add(name);
            }
        }

        // The other direction: a shipped file that no row names fails here. Both sides are sorted
        // because the rows come in another order than the files.
        Assert.Equal(PremadeDealFiles.All.Select(f => f.FileName).Order(), named.Order());
    }
}
