/*
 * Checks how a keyword or a tag narrows the all-games grid. The controller keeps the full list in
 * allGamesList and builds AllGamesTiles from it, so the tests compare the two after each change.
 * Calls to OnSearchChanged and FilterByTag show their result at once, whereas typed keys and
 * pointer input need an engine step to be handled.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>The search field and the tag filter rebuild the all-games grid only.</summary>
public sealed class HomeSearchTests
{
    /// <summary>
    /// Keywords are matched anywhere in the type's enum name, not in the title shown. "SpIdEr_s"
    /// thus leaves out SPIDERETTE, which has no underscore after SPIDER, and "1" finds
    /// KLONDIKE_TURN3_DECK1 through its deck number.
    /// </summary>
    public static TheoryData<string, SolitaireType[]> Keywords => new()
    {
        { "spider", [SolitaireType.SPIDER_SUIT1, SolitaireType.SPIDER_SUIT2, SolitaireType.SPIDER_SUIT4, SolitaireType.SPIDERETTE] },
        { "SpIdEr_s", [SolitaireType.SPIDER_SUIT1, SolitaireType.SPIDER_SUIT2, SolitaireType.SPIDER_SUIT4] },
        { "1", [SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.KLONDIKE_TURN3_DECK1, SolitaireType.KLONDIKE_TURN1_DECK2, SolitaireType.KLONDIKE_TURN1_DECK3,
                SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, SolitaireType.SPIDER_SUIT1, SolitaireType.BEETLE_SUIT1] },
        { "zzz", [] },
    };

    [Theory]
    [MemberData(nameof(Keywords))]
    public void A_keyword_keeps_the_types_whose_name_holds_it_whatever_the_letter_case(string keyword, SolitaireType[] expected)
    {
        using var scene = new HomeScene();
        // A copy, so that a rebuilt featured strip would differ from it.
        var featured = scene.Home.FeaturedTiles.ToList();

        scene.Home.OnSearchChanged(keyword);

        // Both sides are sorted, so only the set of types counts here, not the order in the grid.
        Assert.Equal(expected.Order(), scene.Home.AllGamesTiles.Select(t => t.gameInfo.type).Order());
        Assert.Equal(featured, scene.Home.FeaturedTiles);
    }

    [Fact]
    public void Klon_finds_every_klondike_type_and_an_empty_keyword_restores_the_whole_list()
    {
        using var scene = new HomeScene();

        scene.Home.OnSearchChanged("klon");
        // The count is needed beside the prefix check, because Assert.All also passes on an empty
        // list.
        Assert.Equal(8, scene.Home.AllGamesTiles.Count);
        Assert.All(scene.Home.AllGamesTiles, t => Assert.StartsWith("KLONDIKE", t.gameInfo.type.ToString()));

        scene.Home.OnSearchChanged("");
        // Compared unsorted: the cleared search must bring back the list's own order.
        Assert.Equal(scene.Home.allGamesList.Select(g => g.type), scene.Home.AllGamesTiles.Select(t => t.gameInfo.type));
    }

    [Fact]
    public void Typed_text_searches_backspace_edits_and_escape_clears()
    {
        using var scene = new HomeScene();
        var headless = scene.Engine.Headless();
        var field = scene.Home.searchInput;
        var centre = Solitaire.Platform.UI.UIRect.Of(field.GameObject).WorldBounds;
        // World bounds count upwards and the pointer downwards from the top, so y is flipped: in a
        // window 800 high, a centre at 700 is pressed at 100.
        var point = new System.Numerics.Vector2((centre.Min.X + centre.Max.X) / 2, scene.Engine.ScreenHeight - (centre.Min.Y + centre.Max.Y) / 2);

        headless.PressPointer(point.X, point.Y);
        scene.Engine.Step();
        headless.ReleasePointer(point.X, point.Y);
        scene.Engine.Step();
        Assert.True(field.IsFocused);
        // The extra x matches no type; removing it leaves "spider", which finds the four types of
        // the first keyword case.
        headless.TypeText("spiderx");
        scene.Engine.Step();
        Assert.Empty(scene.Home.AllGamesTiles);
        headless.PressKey(Solitaire.Platform.Backend.Key.Backspace);
        scene.Engine.Step();
        Assert.Equal(4, scene.Home.AllGamesTiles.Count);

        // Escape must empty the text and also lift the filter that the text had set.
        headless.PressKey(Solitaire.Platform.Backend.Key.Escape);
        scene.Engine.Step();
        Assert.Equal("", field.Text);
        Assert.Equal(scene.Home.allGamesList.Count, scene.Home.AllGamesTiles.Count);
    }

    [Fact]
    public void A_tag_keeps_the_games_that_carry_it_exactly_and_is_reported()
    {
        using var scene = new HomeScene();
        // Games with null tags and with no tags must both be passed over without an exception.
        scene.Home.allGamesList.Add(new GameInfo { type = SolitaireType.VEGAS, tags = null });
        scene.Home.allGamesList.Add(new GameInfo { type = SolitaireType.WASP, tags = [] });

        scene.Home.FilterByTag("Two Decks");
        var twoDecks = scene.Home.AllGamesTiles.Select(t => t.gameInfo).ToList();
        Assert.NotEmpty(twoDecks);
        Assert.All(twoDecks, g => Assert.Contains("Two Decks", g.tags!));
        Assert.Equal(scene.Home.allGamesList.Count(g => g.tags?.Contains("Two Decks") == true), twoDecks.Count);

        // Tags are compared with their letter case, unlike keywords.
        scene.Home.FilterByTag("two decks");
        Assert.Empty(scene.Home.AllGamesTiles);
        // An empty tag is one that no game carries, so the grid is empty; an empty keyword
        // restores the whole list instead.
        scene.Home.FilterByTag("");
        Assert.Empty(scene.Home.AllGamesTiles);

        scene.Engine.StepFrames(2);
        // Every call is reported with the tag as given and in call order, even when nothing
        // matched.
        Assert.Equal(["Two Decks", "two decks", ""], scene.Analytics.Sent("ui_filter_by_tag").Select(e => e["tag"]));
    }

    [Fact]
    public void The_tag_controls_show_every_tag_of_the_list_and_filter_when_clicked()
    {
        using var scene = new HomeScene();
        var tags = scene.Home.allGamesConfig.games.SelectMany(g => g.tags ?? []).Distinct().ToList();

        // The first control carries a null tag and stands for all games; the others follow in the
        // order in which the tags first appear in the list.
        Assert.Equal(tags.Prepend(null), scene.Home.TagButtons.Select(t => t.Tag));
        scene.Home.TagButtons.First(t => t.Tag == "Strategy").Button.Click();
        Assert.All(scene.Home.AllGamesTiles, t => Assert.Contains("Strategy", t.gameInfo.tags!));
        Assert.Equal("Strategy", scene.Home.SelectedTag);
        scene.Home.TagButtons[0].Button.Click();
        Assert.Equal(scene.Home.allGamesList.Count, scene.Home.AllGamesTiles.Count);
    }
}
