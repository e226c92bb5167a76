/*
 * Pins chosen constants to exact values and checks the built-in easy deals. EasyDeals lists each
 * deal with its name and pack size for the test that requires every card id exactly once. That
 * test sorts the ids and so accepts any order, which is why another one looks up three deals by
 * name through reflection and compares their first and last cards.
 */
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Flow;

public sealed class ConstantsTests
{
    [Fact]
    public void Spot_checked_values()
    {
        Assert.Equal(60, Constants.FRAMES_PER_SECONDS_RATE);
        Assert.Equal(0.05f, Constants.FREQUENCY_IN_SECONDS_OF_DELAY_BEFORE_NEW_GAME);
        Assert.Equal(0.3f, Constants.END_GAME_SCREEN_DELAY);
        Assert.Equal(2, Constants.MAX_EASY_GAMES_AFTER_INSTALLATION);
        Assert.Equal(32000, Constants.NUMBER_OF_NUMBERED_GAMES);
        Assert.Equal(100000, Constants.MAXIMUM_REDEALS_POSSIBLE);
        Assert.Equal(-1.0f, Constants.DONT_SHOW_ADS_INDICATOR);
        Assert.Equal(3600.0f, Constants.ADS_MAXIMUM_COOLDOWN_IN_SECONDS);
        Assert.Equal('~', Constants.WEB_STRING_ELEMENTS_SEPERATOR);
        // The text differs from the constant's name here and in the next two checks. The exact
        // text is what counts, so changing a constant's spelling fails the test.
        Assert.Equal("SAVED_ACHIVEMENTS", Constants.SAVED_ACHIEVEMENTS);
        Assert.Equal("SAVED_DAILY_CHALLENGE_STATISTICS", Constants.SAVED_SOLVED_DAILY_CHALLENGE);
        Assert.Equal("compant_code", Constants.IOS_COMPANY_CODE);
        Assert.EndsWith("/solitaire/v1/getscore.php", Constants.SERVER_GET_SCORE_URL);
    }

    /// <summary>
    /// The name becomes the failure message and tells which deal is broken. The pack is 104 cards
    /// for Spider and 52 for the others; a new deal is checked only once it is added here.
    /// </summary>
    public static TheoryData<string, string, int> EasyDeals => new()
    {
        { nameof(Constants.KLONDIKE_TURN1_FIRST_EASY_GAME), Constants.KLONDIKE_TURN1_FIRST_EASY_GAME, 52 },
        { nameof(Constants.KLONDIKE_TURN1_SECOND_EASY_GAME), Constants.KLONDIKE_TURN1_SECOND_EASY_GAME, 52 },
        { nameof(Constants.KLONDIKE_TURN3_FIRST_EASY_GAME), Constants.KLONDIKE_TURN3_FIRST_EASY_GAME, 52 },
        { nameof(Constants.KLONDIKE_TURN3_SECOND_EASY_GAME), Constants.KLONDIKE_TURN3_SECOND_EASY_GAME, 52 },
        { nameof(Constants.SPIDER_SUIT1_FIRST_EASY_GAME), Constants.SPIDER_SUIT1_FIRST_EASY_GAME, 104 },
        { nameof(Constants.SPIDER_SUIT1_SECOND_EASY_GAME), Constants.SPIDER_SUIT1_SECOND_EASY_GAME, 104 },
        { nameof(Constants.SPIDER_SUIT2_FIRST_EASY_GAME), Constants.SPIDER_SUIT2_FIRST_EASY_GAME, 104 },
        { nameof(Constants.SPIDER_SUIT2_SECOND_EASY_GAME), Constants.SPIDER_SUIT2_SECOND_EASY_GAME, 104 },
        { nameof(Constants.SPIDER_SUIT4_FIRST_EASY_GAME), Constants.SPIDER_SUIT4_FIRST_EASY_GAME, 104 },
        { nameof(Constants.SPIDER_SUIT4_SECOND_EASY_GAME), Constants.SPIDER_SUIT4_SECOND_EASY_GAME, 104 },
        { nameof(Constants.FREECELL_FIRST_EASY_GAME), Constants.FREECELL_FIRST_EASY_GAME, 52 },
        { nameof(Constants.FREECELL_SECOND_EASY_GAME), Constants.FREECELL_SECOND_EASY_GAME, 52 },
    };

    [Theory]
    [MemberData(nameof(EasyDeals))]
    public void Each_easy_deal_is_a_permutation_of_its_pack(string name, string deal, int packSize)
    {
        // The sorted ids must equal 0 to packSize - 1, so 0 to 51 for a 52-card pack. A missing,
        // repeated or out-of-range card breaks the sequence, and int.Parse throws on an empty
        // part.
        var ids = deal.Split(',').Select(int.Parse).OrderBy(id => id).ToArray();
        Assert.True(Enumerable.Range(0, packSize).SequenceEqual(ids), name);
    }

    [Theory]
    [InlineData(nameof(Constants.KLONDIKE_TURN1_FIRST_EASY_GAME), "26,25,22,21,24,45,48,10,43,49", "15,1,17")]
    [InlineData(nameof(Constants.SPIDER_SUIT4_SECOND_EASY_GAME), "10,78,2,43,24,33,29,63,62,98", "26,99,28,72")]
    [InlineData(nameof(Constants.FREECELL_SECOND_EASY_GAME), "10,48,33,40,5,50,15,47,34,23", "14,36,24,30")]
    public void Easy_deals_keep_their_card_order(string name, string start, string end)
    {
        // GetRawConstantValue works on const fields only; it would throw if a deal became static
        // readonly.
        var deal = (string)typeof(Constants).GetField(name)!.GetRawConstantValue()!;
        // The added commas make the compared ids whole numbers, not the beginning or tail of
        // longer ones.
        Assert.StartsWith(start + ",", deal);
        Assert.EndsWith("," + end, deal);
    }
}
