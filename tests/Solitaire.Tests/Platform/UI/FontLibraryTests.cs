/*
 * Checks where the interface's fonts come from and what happens when the files are absent. Most
 * tests build an engine with a given folder or none and read the result through UISystem. The last
 * one calls FontLibrary directly against a recording backend: Prepare, then Open, then Load, and
 * compares the two sets of font requests.
 */
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// A real, existing folder without font files, made for each test case and deleted afterwards.
    /// </summary>
    private readonly string _empty = Directory.CreateTempSubdirectory("fonts-").FullName;

    public void Dispose() => Directory.Delete(_empty, recursive: true);

    private static Engine Create(string? fontsFolder) =>
        new(new HeadlessBackend(), new EngineOptions { FontsFolder = fontsFolder, LaunchPrograms = false });

    [Fact]
    public void The_fonts_come_from_the_folder_the_program_was_given_else_from_the_system()
    {
        using var given = Create(_empty);
        using var system = Create(null);

        Assert.Equal(_empty, UISystem.For(given).FontFolder);
        Assert.Equal(FontLibrary.DefaultFolder, UISystem.For(system).FontFolder);
    }

    [Fact]
    public void The_system_folder_holds_both_faces()
    {
        using var engine = Create(null);

        var fonts = UISystem.For(engine).Fonts;

        Assert.True(fonts.IsFromFiles, "DejaVu Sans was not found in " + FontLibrary.DefaultFolder);
        Assert.Equal("DejaVu Sans", fonts.Sans.Name);
    }

    [Fact]
    public void A_folder_without_the_font_files_gives_the_built_in_font_and_one_error_line_that_names_the_file()
    {
        using var engine = Create(_empty);
        engine.Log.ConsoleLevel = LogLevel.Exception;
        var lines = new List<LogEntry>();
        // Subscribed before Fonts is read, because the error line is written during that read and
        // would otherwise be missed.
        engine.Log.LineWritten += lines.Add;

        var fonts = UISystem.For(engine).Fonts;

        Assert.False(fonts.IsFromFiles);
        Assert.Same(engine.Backend.DefaultFont, fonts.Sans.Regular);
        // Single fails on a second error as well, so one missing folder may not produce a line per
        // face.
        var error = Assert.Single(lines, l => l.Level == LogLevel.Error);
        Assert.Contains(Path.Combine(_empty, FontLibrary.RegularFile), error.Message);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Preparing_asks_the_backend_ahead_for_exactly_the_fonts_loading_then_loads(bool fromEmptyFolder, bool throughInputScript)
    {
        var folder = fromEmptyFolder ? _empty : FontLibrary.DefaultFolder;
        var recorder = new FontCallsBackend();
        // The wrapped variant shows that the input-script backend passes prepare requests through
        // to the backend inside it.
        IBackend backend = throughInputScript ? new ScriptedInputBackend(recorder, InputScript.Parse("")) : recorder;

        FontLibrary.Prepare(backend, folder);
        // Copied before the recorder is cleared, so the load requests can be recorded on their
        // own.
        var prepared = recorder.Calls.ToList();
        recorder.Calls.Clear();
        backend.Open(1280, 800, "fonts");
        FontLibrary.Load(backend, folder, new EngineLog { ConsoleLevel = LogLevel.Exception });

        Assert.Equal(fromEmptyFolder ? 0 : 2, prepared.Count);
        // Relabelling the load calls leaves path, size, codepoints and order to be compared, so a
        // font prepared with other arguments than it is loaded with fails.
        Assert.Equal(recorder.Calls.Select(c => c with { Kind = "prepare" }), prepared);
    }

    /// <summary>A headless backend that writes down each font asked for, prepared or loaded.</summary>
    private sealed class FontCallsBackend : ForwardingBackend
    {
        /// <summary>
        /// Codepoints are held as joined text because record equality compares a collection member
        /// by reference, not by content.
        /// </summary>
        public sealed record FontCall(string Kind, string Path, int BaseSize, string Codepoints);

        public List<FontCall> Calls { get; } = [];

        public override void PrepareFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) =>
            Calls.Add(new FontCall("prepare", path, baseSize, string.Join(",", codepoints)));

        public override IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints)
        {
            Calls.Add(new FontCall("load", path, baseSize, string.Join(",", codepoints)));
            return Inner.LoadFont(path, baseSize, codepoints);
        }
    }
}
