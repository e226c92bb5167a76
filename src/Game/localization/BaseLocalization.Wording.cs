using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

// Pieces of wording that the languages put together the same way, each with its own words.
public abstract partial class BaseLocalization
{
    // A picture of the how-to-play bodies stands on its own line, followed by eight line breaks that leave room for it.
    protected const string PictureRoom = "<br><br><br><br><br><br><br><br>";
    protected const string PictureZero = "<sprite=0>" + PictureRoom;
    protected const string PictureOne = "<sprite=1>" + PictureRoom;
    protected const string PictureTwo = "<sprite=2>" + PictureRoom;

    /// <summary>Plain decimal digits (a minus sign when negative, no grouping), whatever culture the machine runs in.</summary>
    protected static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The count grouped by thousands ("#,##0") with the group separator of <paramref name="culture"/>.</summary>
    protected static string Grouped(int value, CultureInfo culture) => value.ToString("#,##0", culture);

    /// <summary>
    /// The long name, a line break in portrait or a blank in landscape (the UI manager's orientation at the call),
    /// then <paramref name="numberWords"/> and the number when the game has one.
    /// </summary>
    protected string NumberedGameNotice(SolitaireType solitaireType, int gameId, string numberWords) =>
        LongGameNameText(solitaireType)
        + (TextTableHost.Current.IsPortrait ? "\n" : " ")
        + (gameId > 0 ? numberWords + Digits(gameId) : "");

    /// <summary>The long name, a blank on one line or a line break, then the language's daily-challenge words.</summary>
    protected string DailyChallengeNotice(SolitaireType solitaireType, bool isInOneLine, string dailyChallengeWords) =>
        LongGameNameText(solitaireType) + (isInOneLine ? " " : "\n") + dailyChallengeWords;

    /// <summary>Day of month, short month name and year of a stored date; <see cref="NoStatisticsDataText"/> for 0.</summary>
    protected string DayShortMonthYear(long epoch)
    {
        if (epoch == 0)
            return NoStatisticsDataText();
        var date = EpochToDate(epoch);
        return Digits(date.Day) + " " + MonthText(date, true) + " " + Digits(date.Year);
    }

    /// <summary>The long or short name of the date's month from the language's twelve names, January first.</summary>
    protected static string MonthOf(DateTime date, bool isShortText, string[] longNames, string[] shortNames) =>
        (isShortText ? shortNames : longNames)[date.Month - 1];

    /// <summary>The name of a weekday from the language's seven names, Sunday first; a day outside 0 to 5 is Saturday.</summary>
    protected static string WeekDayOf(int dayOfWeek, string[] names) => names[dayOfWeek is >= 0 and <= 5 ? dayOfWeek : 6];

    /// <summary>
    /// The family name of an edition where the language names each one-game family by its game's long name:
    /// Klondike, Spider and Freecell keep their own names; the collections and unknown editions have none.
    /// </summary>
    protected string FamilyNameByGameName(ApplicationType applicationType) => applicationType switch
    {
        ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE => "Klondike",
        ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER => "Spider",
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "Freecell",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => LongGameNameText(SolitaireType.SPIDERETTE),
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => LongGameNameText(SolitaireType.TRIPEAKS),
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => LongGameNameText(SolitaireType.PYRAMID),
        ApplicationType.ANDROID_ACES_UP or ApplicationType.IOS_ACES_UP => LongGameNameText(SolitaireType.ACES_UP),
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => LongGameNameText(SolitaireType.CALCULATION),
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => LongGameNameText(SolitaireType.CANFIELD),
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => LongGameNameText(SolitaireType.NAPOLEONS_TOMB),
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => LongGameNameText(SolitaireType.FORTY_EIGHT),
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => LongGameNameText(SolitaireType.GOLF),
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => LongGameNameText(SolitaireType.GRANDFATHERS_CLOCK),
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => LongGameNameText(SolitaireType.GYPSY),
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => LongGameNameText(SolitaireType.MAZE),
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => LongGameNameText(SolitaireType.MOD3),
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => LongGameNameText(SolitaireType.SIMPLE_SIMON),
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => LongGameNameText(SolitaireType.YUKON),
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => LongGameNameText(SolitaireType.VEGAS),
        _ => "",
    };
}
