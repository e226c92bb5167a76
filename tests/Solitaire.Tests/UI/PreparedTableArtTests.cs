using Solitaire.Core;
using Solitaire.Platform.Core;
using Solitaire.UI.Art;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The table's background and container pictures, its sound effects and the stand-in of its deck design can be
/// made ahead on workers (while the home screen shows): the table that opens then takes those very ones instead
/// of making them on the frame it is built, and what an engine has loaded already is not made again.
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
}
