/*
 * Checks the pictures and sounds the program makes for itself. Tests of templates, table pictures
 * and clips go through an engine on which GameArt is registered, as the game does; others call the
 * painters and the synthesiser directly and need no engine. Pictures are compared by their pixels,
 * through hashes or sampled points, so two objects with the same content count as one. Several
 * checks walk an enum, so a new member is tested without an edit here.
 */
using Solitaire.Core;
using Solitaire.Platform.Audio;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

public sealed class GameArtTests
{
    /// <summary>
    /// Register must come before a template, picture or clip is asked for, because the engine finds
    /// them by the paths it registers.
    /// </summary>
    private static Engine CreateEngine()
    {
        var engine = TestEngine.Create();
        GameArt.Register(engine);
        return engine;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_deck_template_holds_four_suit_lists_club_diamond_heart_spade_of_thirteen_faces_and_the_backs(int design)
    {
        var engine = CreateEngine();
        var parent = engine.CreateObject("Parent");

        var holder = engine.Templates.Instantiate(GameArt.DeckTemplate(design), parent);

        var sprites = holder.GetComponent<DeckSprites>()!;
        Assert.Equal($"Deck{design}Sprites", holder.Name);
        Assert.Equal(4, sprites.AllCardsSprites.Count);
        Assert.All(sprites.AllCardsSprites, list => Assert.Equal(13, list.Sprites.Count));
        Assert.Equal(CardBackArt.COUNT, sprites.AllCardBacksSprites.Sprites.Count);
        // The lists' order shows in the ink of the corner index: red for diamond and heart only.
        bool[] redInk = [.. sprites.AllCardsSprites.Select(list => IsRedIndex(list.Sprites[(int)Rank.SEVEN].CopyPixels()))];
        // In list order: club, diamond, heart, spade. Code that picks a list by suit depends on
        // this order.
        Assert.Equal([false, true, true, false], redInk);
        // Faces and backs share one sheet, so a table of cards draws from one texture.
        Assert.Single(sprites.AllCardsSprites.SelectMany(l => l.Sprites).Concat(sprites.AllCardBacksSprites.Sprites).Select(s => s.Sheet).Distinct());
    }

    [Fact]
    public void Every_face_of_every_design_and_every_back_is_a_picture_of_its_own()
    {
        var engine = CreateEngine();
        var parent = engine.CreateObject("Parent");
        var all = new List<Image>();
        for (var design = 0; design < DeckDesign.COUNT; design++)
        {
            var sprites = engine.Templates.Instantiate(GameArt.DeckTemplate(design), parent).GetComponent<DeckSprites>()!;
            all.AddRange(sprites.AllCardsSprites.SelectMany(l => l.Sprites).Select(s => s.CopyPixels()));
            // The backs are taken with the first design only, to match the count below, which adds
            // them once.
            if (design == 0)
                all.AddRange(sprites.AllCardBacksSprites.Sprites.Select(s => s.CopyPixels()));
        }

        // Equal pixels give equal hashes, so any repeated picture lowers the count.
        var distinct = all.Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(i.Pixels))).Distinct().Count();

        // Three designs of 52 faces make 156, plus the backs. The 3 is written out, so adding a
        // design means changing it here.
        Assert.Equal(3 * 52 + CardBackArt.COUNT, distinct);
        Assert.All(all, i => Assert.Equal((CardFaceArt.WIDTH, CardFaceArt.HEIGHT), (i.Width, i.Height)));
    }

    [Fact]
    public void A_card_face_is_opaque_in_its_middle_and_transparent_outside_its_rounded_corners()
    {
        var face = CardFaceArt.Paint(DeckDesign.Classic, Suit.HEART, Rank.QUEEN);

        Assert.Equal(255, face.GetPixel(CardFaceArt.WIDTH / 2, CardFaceArt.HEIGHT / 2).A);
        Assert.Equal(0, face.GetPixel(0, 0).A);
        Assert.Equal(0, face.GetPixel(CardFaceArt.WIDTH - 1, CardFaceArt.HEIGHT - 1).A);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_background_template_holds_a_portrait_and_a_landscape_picture(int background)
    {
        var engine = CreateEngine();

        var holder = engine.Templates.Instantiate(GameArt.BackgroundTemplate(background), engine.CreateObject("Parent"));

        var sprites = holder.GetComponent<BackgroundsSprites>()!;
        Assert.True(sprites.PortraitBackground!.Height > sprites.PortraitBackground.Width);
        Assert.True(sprites.LandscapeBackground!.Width > sprites.LandscapeBackground.Height);
        // Even near the corner a background is opaque, unlike a card face.
        Assert.Equal(255, sprites.LandscapeBackground.Image.GetPixel(10, 10).A);
    }

    [Fact]
    public void The_twelve_backgrounds_differ_from_each_other()
    {
        // Only the middle pixel of each landscape picture is compared, which is why x uses
        // LONG_SIDE. Two backgrounds with the same colour there fail the test even if they differ
        // elsewhere.
        var middles = Enumerable.Range(0, BackgroundArt.COUNT)
            .Select(id => BackgroundArt.Paint(id, portrait: false).GetPixel(BackgroundArt.LONG_SIDE / 2, BackgroundArt.SHORT_SIDE / 2))
            .ToList();

        Assert.Equal(BackgroundArt.COUNT, middles.Distinct().Count());
    }

    [Fact]
    public void The_table_pictures_and_icons_are_registered_and_not_empty()
    {
        var engine = CreateEngine();
        // The paths come from the enums themselves, so a new slot, count or icon must have a
        // registered picture to pass.
        var paths = Enum.GetValues<TableArt.Slot>().Select(GameArt.SlotPath)
            .Concat(Enum.GetValues<TableArt.DealsLeft>().Select(GameArt.DealsLeftPath))
            .Concat(Enum.GetValues<IconArt.Icon>().Select(GameArt.IconPath));

        foreach (var path in paths)
        {
            var sprite = GameArt.Picture(engine, path);
            Assert.True(sprite is not null, path);
            Assert.True(CoveredShare(sprite.Image) > 0.03, $"{path} is nearly empty");
        }
    }

    [Fact]
    public void The_five_deals_left_pictures_differ()
    {
        var pictures = Enum.GetValues<TableArt.DealsLeft>().Select(TableArt.PaintDealsLeft)
            .Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(i.Pixels)));

        Assert.Equal(5, pictures.Distinct().Count());
    }

    [Fact]
    public void Every_sound_trigger_has_short_audible_clips_and_the_foundation_climb_has_three()
    {
        var engine = CreateEngine();

        foreach (var action in Enum.GetValues<SoundableActions>())
        {
            var effects = GameArt.EffectsOf(action);
            Assert.NotEmpty(effects);
            foreach (var effect in effects)
            {
                var clip = GameArt.Clip(engine, effect);
                Assert.NotNull(clip);
                Assert.InRange(clip.LengthSeconds, 0.02, 1.6);
                // The cast to int comes before Math.Abs because the absolute value of
                // short.MinValue does not fit a short and would throw.
                var peak = clip.Samples.Max(s => Math.Abs((int)s));
                // Integer division makes the threshold 4095, about an eighth of full volume.
                Assert.True(peak > short.MaxValue / 8, $"{effect} is nearly silent");
            }
        }
        var climb = GameArt.EffectsOf(SoundableActions.MOVE_TO_FOUNDATION).Select(e => GameArt.Clip(engine, e)!.Samples).ToList();
        Assert.Equal(SoundArt.FOUNDATION_CLIPS, climb.Count);
        Assert.False(climb[0].SequenceEqual(climb[1]));
        Assert.Equal(2, GameArt.EffectsOf(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION).Count);
    }

    [Fact]
    public void A_clip_sounds_the_same_on_every_start()
    {
        // A clip that drew on the clock or on an unseeded random source would differ between the
        // two calls.
        Assert.Equal(SoundArt.Synthesise(SoundArt.Effect.Deal), SoundArt.Synthesise(SoundArt.Effect.Deal));
    }

    /// <summary>Whether the top-left corner's index is drawn in red ink (red clearly above green and blue).</summary>
    private static bool IsRedIndex(Image face)
    {
        // Scans x 6 to 39 and y 10 to 59, 1700 pixels in all. (200, 30, 30) counts as red and (20,
        // 20, 20) as dark; white paper and blended edges count as neither.
        int red = 0, dark = 0;
        for (var y = 10; y < 60; y++)
            for (var x = 6; x < 40; x++)
            {
                var c = face.GetPixel(x, y);
                if (c.R > 150 && c.G < 90 && c.B < 90)
                    red++;
                else if (c.R < 80 && c.G < 80 && c.B < 80)
                    dark++;
            }
        // Without this floor a blank corner would give 0 against 0 and pass for black ink.
        Assert.True(red + dark > 50, "The corner holds no index.");
        return red > dark;
    }

    /// <summary>
    /// The share of pixels with alpha above 20. Pixels take four bytes with alpha last, so the loop
    /// reads bytes 3, 7, 11 and so on. In a 100 by 100 picture, 400 such pixels give 0.04, just
    /// over the 0.03 asked for. The cast keeps the division from rounding down to 0.
    /// </summary>
    private static double CoveredShare(Image image)
    {
        var covered = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] > 20)
                covered++;
        return covered / (double)(image.Width * image.Height);
    }
}
