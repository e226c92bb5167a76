using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.UI.Art;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The table's background and container pictures, its sound effects and the stand-in of its deck design can be
/// made ahead on workers (while the home screen shows): the table that opens then takes those very ones instead
/// of making them on the frame it is built, and what an engine has loaded already is not made again. Its deck is
/// painted ahead into the card art cache, where the table reads it without painting it a second time.
/// </summary>
public sealed class PreparedTableArtTests
{
    // A window's engine: its textures keep their pixels, so nothing is kept painted for the process.
    private static Engine WindowLikeEngine() => PaintedArtMemoryTests.WindowLikeEngine();

    [Fact]
    public async Task The_table_shows_the_background_painted_ahead_and_a_second_table_paints_its_own()
    {
        using var engine = WindowLikeEngine();
        var prepared = await GameArt.PrepareTable(engine, 7);

        var portrait = GameArt.Picture(engine, GameArt.BackgroundTemplate(7) + "/Portrait")!;
        var landscape = GameArt.Picture(engine, GameArt.BackgroundTemplate(7) + "/Landscape")!;

        Assert.Same(prepared[0], portrait.Image);
        Assert.Same(prepared[1], landscape.Image);
        Assert.Equal(BackgroundArt.Paint(7, portrait: false).Pixels, landscape.Image.Pixels);
        // Taken once: another engine's table paints its own.
        using var other = WindowLikeEngine();
        Assert.NotSame(prepared[1], GameArt.Picture(other, GameArt.BackgroundTemplate(7) + "/Landscape")!.Image);
        // Loaded already, it is not prepared again.
        Assert.DoesNotContain(landscape.Image, await GameArt.PrepareTable(engine, 7));
    }

    [Fact]
    public async Task The_tables_container_pictures_painted_ahead_are_the_ones_it_loads_and_loaded_ones_are_left_out()
    {
        using var engine = WindowLikeEngine();
        var ace = GameArt.Picture(engine, GameArt.FoundationPath(Rank.ACE))!;

        var prepared = await GameArt.PrepareTable(engine, 2);

        Assert.DoesNotContain(ace.Image, prepared);
        foreach (var path in new[] { GameArt.FoundationPath(Rank.KING), GameArt.SlotPath(TableArt.Slot.Cell), GameArt.BackgroundTemplate(2) + "/Landscape" })
            Assert.Contains(GameArt.Picture(engine, path)!.Image, prepared);
    }

    [Fact]
    public async Task Pictures_painted_ahead_for_one_engine_are_left_to_that_engines_table()
    {
        using var engine = WindowLikeEngine();
        using var other = WindowLikeEngine();
        var prepared = await GameArt.PrepareTable(engine, 5);

        var othersAce = GameArt.Picture(other, GameArt.FoundationPath(Rank.ACE))!;
        var ace = GameArt.Picture(engine, GameArt.FoundationPath(Rank.ACE))!;

        Assert.DoesNotContain(othersAce.Image, prepared);
        Assert.Contains(ace.Image, prepared);
    }

    [Fact]
    public async Task A_picture_asked_for_before_the_worker_came_to_it_is_painted_once()
    {
        using var engine = WindowLikeEngine();
        var preparing = GameArt.PrepareTable(engine, 4);
        var landscape = GameArt.Picture(engine, GameArt.BackgroundTemplate(4) + "/Landscape")!;

        Assert.Same(landscape.Image, (await preparing)[1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(BackgroundArt.COUNT)]
    public async Task An_unknown_background_prepares_only_the_container_pictures(int backgroundId)
    {
        using var engine = WindowLikeEngine();

        var prepared = await GameArt.PrepareTable(engine, backgroundId);

        Assert.All(prepared, p => Assert.True(p.Width < BackgroundArt.SHORT_SIDE));
        Assert.Contains(GameArt.Picture(engine, GameArt.FoundationPath(Rank.QUEEN))!.Image, prepared);
    }

    [Fact]
    public async Task The_clips_synthesised_ahead_are_the_ones_the_scene_loads_and_loaded_ones_are_left_out()
    {
        using var engine = WindowLikeEngine();
        var click = GameArt.Clip(engine, SoundArt.Effect.ButtonClick)!;

        var prepared = await GameArt.PrepareSounds(engine);

        Assert.DoesNotContain(prepared, samples => ReferenceEquals(samples, click.Samples));
        Assert.Equal(Enum.GetValues<SoundArt.Effect>().Length - 1, prepared.Length);
        var deal = GameArt.Clip(engine, SoundArt.Effect.Deal)!;
        Assert.Contains(prepared, samples => ReferenceEquals(samples, deal.Samples));
        Assert.Equal(SoundArt.Synthesise(SoundArt.Effect.Deal), deal.Samples);
        // Made for one engine: another synthesises its own.
        using var other = WindowLikeEngine();
        var othersDeal = GameArt.Clip(other, SoundArt.Effect.Deal)!;
        Assert.DoesNotContain(prepared, samples => ReferenceEquals(samples, othersDeal.Samples));
    }

    [Fact]
    public async Task The_deck_takes_the_stand_in_made_ahead_and_a_loaded_design_makes_none()
    {
        using var engine = WindowLikeEngine();

        var standIn = await GameArt.PrepareStandIn(engine, 1);

        Assert.Equal(DeckSheet.StandIn(1).Pixels, standIn!.Pixels);
        Assert.Equal(1, GameArt.StandInsWaiting(engine));
        _ = GameArt.CardFace(engine, 1, Suit.SPADE, Rank.ACE);
        Assert.Equal(0, GameArt.StandInsWaiting(engine));
        Assert.Null(await GameArt.PrepareStandIn(engine, 1));
        Assert.Null(await GameArt.PrepareStandIn(engine, DeckDesign.COUNT));
    }

    [Fact]
    public async Task The_deck_painted_ahead_into_the_cache_is_read_by_the_table_and_not_painted_again()
    {
        using var folder = new TemporaryFolder();
        using var engine = WindowLikeEngine(folder.Path);
        var painted = GameArt.DecksPainted;

        await GameArt.PrepareDeck(engine, 2, Task.CompletedTask);

        Assert.True(File.Exists(new CardArtCache(engine).FileOf(2, CardFaceArt.WIDTH, CardFaceArt.HEIGHT)));
        Assert.True(GameArt.PrepareDeck(engine, 2, Task.CompletedTask).IsCompleted);
        var face = GameArt.CardFace(engine, 2, Suit.HEART, Rank.JACK)!;
        Assert.True(SpinWait.SpinUntil(() => face.Sheet.IsReady, TimeSpan.FromSeconds(60)), "The deck was not read.");
        Assert.Equal(painted + 1, GameArt.DecksPainted);
    }

    [Fact]
    public async Task A_table_opened_while_its_deck_is_painted_ahead_waits_for_that_painting()
    {
        using var folder = new TemporaryFolder();
        using var engine = WindowLikeEngine(folder.Path);
        var painted = GameArt.DecksPainted;
        var homeBusy = new TaskCompletionSource();
        var ahead = GameArt.PrepareDeck(engine, 1, homeBusy.Task);

        var face = GameArt.CardFace(engine, 1, Suit.CLUB, Rank.TWO)!;
        homeBusy.SetResult();
        await ahead;

        Assert.True(SpinWait.SpinUntil(() => face.Sheet.IsReady, TimeSpan.FromSeconds(60)), "The deck was not read.");
        Assert.Equal(painted + 1, GameArt.DecksPainted);
    }

    [Fact]
    public async Task A_deck_kept_in_the_cache_is_made_ready_ahead_and_the_table_draws_that_sheet_from_its_first_frame()
    {
        using var folder = new TemporaryFolder();
        using var engine = WindowLikeEngine(folder.Path);
        var kept = KeepSheet(engine, 2, shade: 40);
        // The table's own making of sheets is held: what it shows can only be the sheet made ahead.
        DeckPainting.For(engine).IsHeld = true;

        var picture = await GameArt.PrepareDeck(engine, 2, Task.CompletedTask);
        engine.Step();
        Assert.Same(picture, await GameArt.PrepareDeck(engine, 2, Task.CompletedTask));
        var face = GameArt.CardFace(engine, 2, Suit.HEART, Rank.JACK)!;

        Assert.Equal(kept.Pixels, picture!.Pixels);
        Assert.True(face.Sheet.IsReady);
        // Its texture was made at home, between frames: the sheet let its pixels go to it already.
        Assert.False(face.Sheet.HoldsPixels);
        Assert.Equal(kept.Pixels, face.Sheet.Image.Pixels);
    }

    [Fact]
    public async Task A_table_opened_while_its_deck_is_read_ahead_takes_that_reading_instead_of_reading_again()
    {
        using var folder = new TemporaryFolder();
        using var engine = WindowLikeEngine(folder.Path);
        var kept = KeepSheet(engine, 1, shade: 90);
        var homeBusy = new TaskCompletionSource();
        var ahead = GameArt.PrepareDeck(engine, 1, homeBusy.Task);

        var face = GameArt.CardFace(engine, 1, Suit.CLUB, Rank.TWO)!;
        Assert.False(face.Sheet.IsReady);
        homeBusy.SetResult();
        var picture = await ahead;

        Assert.True(SpinWait.SpinUntil(() => face.Sheet.IsReady, TimeSpan.FromSeconds(60)), "The deck was not read.");
        Assert.Same(picture, face.Sheet.Image);
        Assert.Equal(kept.Pixels, picture!.Pixels);
        // Taken by the table, it is not made a texture at home as well.
        engine.Step();
        Assert.True(face.Sheet.HoldsPixels);
    }

    [Fact]
    public async Task A_deck_made_ahead_for_another_design_is_not_taken_and_goes_once_the_table_shows_another()
    {
        using var folder = new TemporaryFolder();
        using var engine = WindowLikeEngine(folder.Path);
        KeepSheet(engine, 0, shade: 20);
        var other = KeepSheet(engine, 2, shade: 200);
        var ahead = await GameArt.PrepareDeck(engine, 0, Task.CompletedTask);
        engine.Step();

        var face = GameArt.CardFace(engine, 2, Suit.SPADE, Rank.ACE)!;

        Assert.True(SpinWait.SpinUntil(() => face.Sheet.IsReady, TimeSpan.FromSeconds(60)), "The deck was not read.");
        Assert.Equal(other.Pixels, face.Sheet.Image.Pixels);
        // The player's table shows design 2: the deck made ahead of design 0 is let go, and made anew if asked again.
        var again = await GameArt.PrepareDeck(engine, 0, Task.CompletedTask);
        Assert.NotSame(ahead, again);
        Assert.Equal(ahead!.Pixels, again!.Pixels);
    }

    [Fact]
    public void The_smaller_copies_of_the_tables_card_sized_pictures_are_made_on_a_worker_when_it_loads_them()
    {
        var backend = new PreparingBackend();
        using var engine = TestEngine.Create(backend: backend);
        GameArt.Register(engine);

        var background = GameArt.Picture(engine, GameArt.BackgroundTemplate(3) + "/Landscape")!;
        var ace = GameArt.Picture(engine, GameArt.FoundationPath(Rank.ACE))!;
        var cell = GameArt.Picture(engine, GameArt.SlotPath(TableArt.Slot.Cell))!;

        Assert.True(SpinWait.SpinUntil(() => backend.Prepared.Contains(ace.Image) && backend.Prepared.Contains(cell.Image), TimeSpan.FromSeconds(30)),
            "The container pictures' smaller copies were not made ahead.");
        // A background is drawn at the window's size, near its own: it needs none.
        Assert.DoesNotContain(background.Image, backend.Prepared);
    }

    [Fact]
    public async Task The_container_pictures_painted_ahead_come_with_their_smaller_copies_and_the_table_makes_none_again()
    {
        var backend = new PreparingBackend();
        using var engine = TestEngine.Create(backend: backend);
        GameArt.Register(engine);

        var prepared = await GameArt.PrepareTable(engine, 3);

        var cardSized = prepared.Where(p => p is { Width: CardFaceArt.WIDTH, Height: CardFaceArt.HEIGHT }).ToList();
        Assert.NotEmpty(cardSized);
        // Made by the worker before it answered, each once; the backgrounds are drawn near their own size and need none.
        Assert.All(cardSized, picture => Assert.Equal(1, backend.Prepared.Count(p => ReferenceEquals(p, picture))));
        Assert.Equal(cardSized.Count, backend.Prepared.Count);
        var ace = GameArt.Picture(engine, GameArt.FoundationPath(Rank.ACE))!;
        var pile = GameArt.Picture(engine, GameArt.SlotPath(TableArt.Slot.Pile))!;
        Assert.Contains(ace.Image, cardSized);
        Assert.Contains(pile.Image, cardSized);
        Assert.Equal(cardSized.Count, backend.Prepared.Count);
    }

    [Fact]
    public void Without_a_data_folder_or_with_the_design_loaded_no_deck_is_painted_ahead()
    {
        using var folder = new TemporaryFolder();
        using var kept = WindowLikeEngine(folder.Path);
        _ = GameArt.CardFace(kept, 0, Suit.SPADE, Rank.ACE);
        using var unkept = WindowLikeEngine();

        Assert.True(GameArt.PrepareDeck(kept, 0, new TaskCompletionSource().Task).IsCompleted);
        Assert.True(GameArt.PrepareDeck(unkept, 1, new TaskCompletionSource().Task).IsCompleted);
        Assert.True(GameArt.PrepareDeck(kept, DeckDesign.COUNT, new TaskCompletionSource().Task).IsCompleted);
    }

    /// <summary>Keeps a sheet of one flat shade in the card art cache as the design's, and answers it.</summary>
    private static Image KeepSheet(Engine engine, int designId, byte shade)
    {
        var sheet = new Image(DeckSheet.Width, DeckSheet.Height);
        Array.Fill(sheet.Pixels, shade);
        var file = new CardArtCache(engine).FileOf(designId, CardFaceArt.WIDTH, CardFaceArt.HEIGHT)!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PngWriter.Encode(sheet));
        return sheet;
    }

    private static Engine WindowLikeEngine(string dataFolder)
    {
        var engine = TestEngine.Create(dataFolder: dataFolder);
        engine.Headless().TexturesKeepPixels = true;
        GameArt.Register(engine);
        return engine;
    }

    /// <summary>A window-like headless backend (its textures keep their pixels) that writes down the pictures prepared for it.</summary>
    private sealed class PreparingBackend : ForwardingBackend
    {
        public PreparingBackend() => Inner.TexturesKeepPixels = true;

        public System.Collections.Concurrent.ConcurrentBag<Image> Prepared { get; } = [];

        public override void PrepareTexture(Image image) => Prepared.Add(image);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("prepared-deck-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
