/*
 * Feeds the deal reader small broken files from a temporary folder and expects null and a logged
 * warning instead of an exception. The constructor writes the files, starts an engine on that
 * folder and collects the engine's warnings, which the tests then count. The reader asks for the
 * record size through a callback, so a test can change _recordLength before its first read.
 */
using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>Deal files that are missing, short, cut or wrong: no deal, one warning per request, and play goes on.</summary>
public sealed class PremadeDealReaderFailureTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so tests running side by side do not delete each
    /// other's files.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "premade-" + Guid.NewGuid().ToString("N"));
    private readonly Engine _engine;
    private readonly List<string> _warnings = [];
    private readonly SaveLoadManager _reader;
    private int _recordLength = 52;

    public PremadeDealReaderFailureTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "PremadeGamesDB"));
        Write("good", Deals(3));
        Write("empty", []);
        Write("short", Deals(1)[..30]);
        // 80 bytes: record 0 is whole, but record 1 has only 28 of its 52.
        Write("cut", Deals(2)[..80]);
        var twice = Deals(1);
        // Code 6 now appears twice and code 5 is gone, while the length stays right.
        twice[5] = twice[6];
        Write("notADeal", twice);
        _engine = TestEngine.Create(assetsFolder: _assets);
        // The service enters itself in the registry, which belongs to the engine: it is made after the engine.
        _reader = new SaveLoadManager();
        _engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                _warnings.Add(e.Message);
        };
        _reader.CurrentGameRecordByteLength = () => _recordLength;
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private static byte[] Deals(int count) =>
        Enumerable.Range(0, count).SelectMany(_ => Enumerable.Range(0, 52).Select(c => (byte)c)).ToArray();

    private void Write(string name, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(_assets, "PremadeGamesDB", name + "_bin"), bytes);

    /// <summary>
    /// Record 0 of "cut" is refused too, although its own 52 bytes are all there. The last row asks
    /// for 104-byte records in a file of 156 bytes, which is one and a half of them.
    /// </summary>
    [Theory]
    [InlineData("missing", 0, 52)]
    [InlineData("empty", 0, 52)]
    [InlineData("short", 0, 52)]
    [InlineData("cut", 1, 52)]
    [InlineData("cut", 0, 52)]
    [InlineData("notADeal", 0, 52)]
    [InlineData("good", 3, 52)]
    [InlineData("good", -1, 52)]
    [InlineData("good", 0, 0)]
    [InlineData("good", 0, 104)]
    public void An_unreadable_record_is_no_deal_with_one_warning(string file, int record, int length)
    {
        _recordLength = length;

        // Asked twice on purpose: a failure must be reported again on the next request, not only
        // the first time.
        Assert.Null(_reader.LoadSolvableGame(file, record));
        Assert.Null(_reader.LoadSolvableGame(file, record));
        Assert.Equal(2, _warnings.Count);
        Assert.All(_warnings, w => Assert.Contains(file + "_bin", w));
    }

    [Fact]
    public void A_file_that_fails_to_open_leaves_the_open_file_in_use()
    {
        // Record 2 is the last of the three. Reading it again after the failed open shows that the
        // reader did not give up its working file.
        var first = _reader.LoadSolvableGame("good", 2);

        Assert.Null(_reader.LoadSolvableGame("missing", 0));
        Assert.Equal(first, _reader.LoadSolvableGame("good", 2));
        Assert.Equal(string.Join(",", Enumerable.Range(0, 52)), first);
    }

    [Fact]
    public void Without_a_record_size_from_the_hub_every_read_fails()
    {
        // This reader has no CurrentGameRecordByteLength callback. Its warning still lands in
        // _warnings because both readers log through the same engine.
        var reader = new SaveLoadManager();

        Assert.Null(reader.LoadSolvableGame("good", 0));
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_path_that_leaves_the_deal_folder_is_refused()
    {
        Assert.Null(_reader.LoadSolvableGame("../../../etc/passwd", 0));
    }
}
