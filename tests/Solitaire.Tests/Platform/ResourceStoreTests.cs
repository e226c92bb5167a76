using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets-").FullName;
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };
    private readonly List<LogEntry> _lines = [];
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "Decks"));
        File.WriteAllText(Path.Combine(_root, "assets", "Decks", "deal.txt"), "inside ♣");
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        File.WriteAllText(Path.Combine(_root, "assets-evil.txt"), "beside");
        _log.LineWritten += _lines.Add;
        _store = new ResourceStore(Path.Combine(_root, "assets"), _log);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("Decks/deal.txt")]
    [InlineData("Decks/../Decks/deal.txt")]
    [InlineData("./Decks/deal.txt")]
    public void A_relative_path_inside_the_folder_loads_as_text_and_bytes(string path)
    {
        Assert.Equal("inside ♣", _store.LoadText(path));
        Assert.Equal(File.ReadAllBytes(Path.Combine(_root, "assets", "Decks", "deal.txt")), _store.LoadBytes(path));
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("Decks/../../secret.txt")]
    [InlineData("..")]
    [InlineData("../assets-evil.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_path_that_leaves_the_folder_is_refused_with_an_error_line(string path)
    {
        Assert.Null(_store.LoadText(path));
        Assert.Null(_store.LoadBytes(path));
        Assert.False(_store.FileExists(path));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains("refused"));
    }

    [Fact]
    public void A_missing_file_reads_as_missing_without_an_error()
    {
        Assert.Null(_store.LoadText("Decks/none.txt"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void An_asset_made_in_code_is_made_once_on_first_load()
    {
        var made = 0;
        _store.RegisterFactory("Cards/back", () => new object[] { ++made });
        var first = _store.Load<object[]>("Cards/back");
        var second = _store.Load<object[]>("/Cards/back");
        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.Null(_store.Load<string>("Cards/back"));
    }
}
