/*
 * Checks the French and German texts that are built from arguments, as opposed to fixed entries.
 * Every test gets its table from Create, which also installs it in Host, and then compares one
 * call's result with an exact string. Most cases are rows in Operations, each a language, a text
 * and a delegate that runs only inside the test. Cases that depend on orientation, the clock or
 * the machine culture have tests of their own, which set that state after creating the table; the
 * clock and culture are restored in a finally block.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;
using static Solitaire.Localization.Language;

namespace Solitaire.Tests.Localization;

/// <summary>The French and German wording of counts, dates, record notices, numbered games, name errors and game names.</summary>
public sealed class FrenchGermanFormattingTests : TextTableTest
{
    /// <summary>
    /// Goes through the factory, so the choice of table by language is exercised too.
    /// </summary>
    private BaseLocalization Create(Language language)
    {
        var table = LocalizationFactory.Create(language);
        // Installed in Host as well, so that code reaching the table through Host during a call
        // finds the same language as the one under test.
        Host.Localization = table;
        return table;
    }

    /// <summary>
    /// Rows cover edges beside ordinary values. Weekdays start with Sunday at 0, and the
    /// out-of-range -1 and 7 both give Saturday. Epoch 0 gives two dashes, while 1626264000 is noon
    /// UTC on 14 July 2021. A remaining count of 0 or less gives an empty text, but a negative move
    /// count is printed as it is. The flag of StartDailyChallengeText chooses a blank when true and
    /// a line break when false. Names without a wording, including the numeric casts 41 and 50,
    /// come back empty rather than throwing.
    /// </summary>
    public static TheoryData<Language, string, Func<BaseLocalization, string>> Operations => new()
    {
        { FRENCH, "Score: 120", t => t.ScoreText(120) },
        { FRENCH, "Coups: -3", t => t.MovesText(-3) },
        { FRENCH, "Déplacement 3 sur 12", t => t.HintNumberText(3, 12) },
        { FRENCH, "Victoires totales: 7", t => t.LifetimeWinsText(7) },
        { FRENCH, "Le pseudonyme est trop long,\n25 caractères maximum", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH) },
        { FRENCH, "Le pseudonyme est trop court,\n3 caractères minimum", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH) },
        { FRENCH, "Le caractère ''' n’est pas autorisé dans le pseudonyme", t => t.IsNotAllowedInTheNameText('\'') },
        { FRENCH, "Spider 2 Suites défi quotidien", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, true) },
        { FRENCH, "Spider 2 Suites\ndéfi quotidien", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, false) },
        { FRENCH, "Juillet 14 Partie gagnée", t => t.WasSolvedText(new DateTime(2021, 7, 14), true) },
        { FRENCH, "Mars 1 Partie perdue", t => t.WasSolvedText(new DateTime(2024, 3, 1), false) },
        { FRENCH, "14 Juil 2021", t => t.ConvertEpochToDisplayableDate(1626264000) },
        { FRENCH, "--", t => t.ConvertEpochToDisplayableDate(0) },
        { FRENCH, "Mars", t => t.MonthText(new DateTime(2024, 3, 9), true) },
        { FRENCH, "Mars", t => t.MonthText(new DateTime(2024, 3, 9), false) },
        { FRENCH, "Déc", t => t.MonthText(new DateTime(2024, 12, 9), true) },
        { FRENCH, "Dim", t => t.WeekDaysText(0, false) },
        { FRENCH, "Sam", t => t.WeekDaysText(7, true) },
        { FRENCH, "Sam", t => t.WeekDaysText(-1, false) },
        { FRENCH, "Félicitations\u2009!! Vous avez battu un nouveau record de défi quotidien (position 2 pour le temps)", t => t.GotIntoHighscoresText(HighScoreType.TIME, 2) },
        { FRENCH, "les Coups", t => t.GotHighdcoreTypeText(HighScoreType.MOVES) },
        { FRENCH, "le score", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT) },
        { FRENCH, "24,750 de plus pour débloquer", t => t.LeftToUnlockText(24750) },
        { FRENCH, "", t => t.LeftToUnlockText(0) },
        { FRENCH, "", t => t.LeftToUnlockText(-5) },
        { FRENCH, "As en l'Air", t => t.ShortApplicationNameText(SolitaireGroupType.ACES_UP) },
        { FRENCH, "FreeCell", t => t.ShortApplicationNameText(SolitaireGroupType.COMPLETE_COLLECTION) },
        { FRENCH, "", t => t.ShortApplicationNameText(ApplicationType.WINDOWS) },
        { FRENCH, "", t => t.ShortApplicationNameText((ApplicationType)41) },
        { FRENCH, "Intermédiaire", t => t.ShortGameNameText(SolitaireType.MEDIUM_FREECELL) },
        { FRENCH, "", t => t.ShortGameNameText(SolitaireType.CALCULATION) },
        { FRENCH, "", t => t.LongGameNameText((SolitaireType)50) },
        { GERMAN, "Punkte: 120", t => t.ScoreText(120) },
        { GERMAN, "Züge: 35", t => t.MovesText(35) },
        { GERMAN, "Bewege 3 von 12", t => t.HintNumberText(3, 12) },
        { GERMAN, "Gesamtgewinne: 7", t => t.LifetimeWinsText(7) },
        { GERMAN, "Der Spitzname ist zu lang.\nEs sind maximal 25 Buchstaben erlaubt", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH) },
        { GERMAN, "Der Spitzname ist zu kurz\nEs sind mindestens 3 Buchstaben erforderlich", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH) },
        { GERMAN, "Der Buchstabe ~ ist nicht erlaubt im Spitznamen", t => t.IsNotAllowedInTheNameText('~') },
        { GERMAN, "Spider 2 Farben tägliche Herausforderung", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, true) },
        { GERMAN, "Spider 2 Farben\ntägliche Herausforderung", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, false) },
        { GERMAN, "Juli 14 Gelöst", t => t.WasSolvedText(new DateTime(2021, 7, 14), true) },
        { GERMAN, "März 1 Ungelöst", t => t.WasSolvedText(new DateTime(2024, 3, 1), false) },
        { GERMAN, "14 Jul 2021", t => t.ConvertEpochToDisplayableDate(1626264000) },
        { GERMAN, "5 Mrz 2021", t => t.ConvertEpochToDisplayableDate(1614945600) },
        { GERMAN, "--", t => t.ConvertEpochToDisplayableDate(0) },
        { GERMAN, "So", t => t.WeekDaysText(0, true) },
        { GERMAN, "Sa", t => t.WeekDaysText(6, false) },
        { GERMAN, "Sa", t => t.WeekDaysText(-1, true) },
        { GERMAN, "Glückwunsch!Sie haben einen neuen Rekord bei der täglichen Herausforderung aufgestellt(Position 3 für Zeit)", t => t.GotIntoHighscoresText(HighScoreType.TIME, 3) },
        { GERMAN, "Punkte", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT) },
        { GERMAN, "Züge", t => t.GotHighdcoreTypeText(HighScoreType.MOVES) },
        { GERMAN, "24.750 zum Freischalten von", t => t.LeftToUnlockText(24750) },
        { GERMAN, "", t => t.LeftToUnlockText(0) },
        { GERMAN, "Farben 4", t => t.ShortGameNameText(SolitaireType.SPIDER_SUIT4) },
        { GERMAN, "Spider 4 Farben", t => t.LongGameNameText(SolitaireType.SPIDER_SUIT4) },
        { GERMAN, "", t => t.ShortGameNameText(SolitaireType.CALCULATION) },
        { GERMAN, "Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.MOBILE_COLLECTION) },
        { GERMAN, "Standuhr", t => t.ShortApplicationNameText(ApplicationType.IOS_GRANDFATHERS_CLOCK) },
        { GERMAN, "", t => t.ShortApplicationNameText((ApplicationType)41) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_words_it_in_the_language(Language language, string expected, Func<BaseLocalization, string> operation)
    {
        // The table is created here and handed to the row's delegate, so no row depends on a table
        // made while the data was being built.
        Assert.Equal(expected, operation(Create(language)));
    }

    /// <summary>
    /// Portrait puts a line break between game name and number, landscape a blank. Game number 0
    /// drops the number phrase but keeps the separator, which is why two expected texts end in a
    /// blank or a line break.
    /// </summary>
    [Theory]
    [InlineData(FRENCH, false, 12, "Klondike 1 Carte partie numéro 12")]
    [InlineData(FRENCH, true, 12, "Klondike 1 Carte\npartie numéro 12")]
    [InlineData(FRENCH, false, 0, "Klondike 1 Carte ")]
    [InlineData(GERMAN, false, 12, "Klondike Zieh 1 Spielnummer 12")]
    [InlineData(GERMAN, true, 0, "Klondike Zieh 1\n")]
    public void Numbered_game_notice_follows_the_orientation_at_the_call(Language language, bool isPortrait, int gameId, string expected)
    {
        var table = Create(language);
        // Set after the table exists, so a table that read the orientation only when it was
        // created would fail the portrait rows.
        Host.IsPortrait = isPortrait;

        Assert.Equal(expected, table.NumberedGameStartedText(SolitaireType.KLONDIKE_TURN1_DECK1, gameId));
    }

    /// <summary>
    /// Units are cut down, not rounded: 36 hours is 1.5 days and reads as 1. A unit starts only
    /// above its own length, so exactly 86400 seconds is still 24 hours and exactly 60 seconds is
    /// still just now, while 61 gives 1 minute and 3601 gives 1 hour. A moment in the future, here
    /// 600 seconds ahead, also reads as just now.
    /// </summary>
    [Theory]
    [InlineData(FRENCH, 36 * 3600, "il y a 1 jours")]
    [InlineData(FRENCH, 86400, "il y a 24 heures")]
    [InlineData(FRENCH, 61, "il y a 1 minutes")]
    [InlineData(FRENCH, -600, "Juste maintenant")]
    [InlineData(GERMAN, 36 * 3600, "vor 1 Tagen")]
    [InlineData(GERMAN, 86400, "vor 24 Stunden")]
    [InlineData(GERMAN, 3601, "vor 1 Stunden")]
    [InlineData(GERMAN, 60, "Gerade jetzt")]
    public void Time_ago_counts_whole_days_hours_or_minutes(Language language, long secondsAgo, string expected)
    {
        var table = Create(language);
        var now = new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);
        var before = Common.WallClock;
        // A fixed clock makes the boundary rows exact; with the real one, a second passing between
        // the two readings could turn 60 into 61.
        Common.WallClock = () => now;
        try
        {
            Assert.Equal(expected, table.ConvertEpochToTimeAgo(now.ToUnixTimeSeconds() - secondsAgo));
        }
        finally
        {
            // The clock is static, so it must be put back even after a failed assertion, or later
            // tests would see the frozen time.
            Common.WallClock = before;
        }
    }

    /// <summary>
    /// French expects commas and German full stops, each fixed by the table's language.
    /// </summary>
    [Theory]
    [InlineData(FRENCH, "1,000,000 de plus pour débloquer")]
    [InlineData(GERMAN, "1.000.000 zum Freischalten von")]
    public void Counts_are_grouped_the_same_whatever_the_machine_culture(Language language, string expected)
    {
        var table = Create(language);
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The fr-FR culture groups digits with a kind of space, so formatting by the current
            // culture would match neither expected text.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            Assert.Equal(expected, table.LeftToUnlockText(1_000_000));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Klondike and Spider have separate accessors for the stock notice but must give the same
    /// words. Neither may fall back on the text for having no hints.
    /// </summary>
    [Theory]
    [InlineData(FRENCH, "Distribuer depuis la pioche", "Aucun indice à afficher")]
    [InlineData(GERMAN, "Vom Vorrat austeilen", "Keine Hinweise verfügbar")]
    public void The_stock_notice_says_the_stock_can_be_dealt_and_differs_from_the_no_hints_notice(Language language, string dealFromStock, string noHints)
    {
        var table = Create(language);

        Assert.Equal(dealFromStock, table.DealFromStockKlondikeText());
        Assert.Equal(dealFromStock, table.DealFromStockSpiderText());
        Assert.Equal(noHints, table.NoHintsText());
    }

    /// <summary>
    /// The group and type pick a list that contains the figure: the French row needs a FREECELL
    /// group tip, the German one the tip of the draw-three type.
    /// </summary>
    [Theory]
    [InlineData(FRENCH, SolitaireGroupType.FREECELL, SolitaireType.CLASSIC_FREECELL, "99,999 % de toutes les parties")]
    [InlineData(GERMAN, SolitaireGroupType.KLONDIKE, SolitaireType.KLONDIKE_TURN3_DECK1, "Gewinnwahrscheinlichkeit für Solitaire Zieh 3 bei 10 %")]
    public void Tip_figures_are_those_of_the_english_tips(Language language, SolitaireGroupType group, SolitaireType type, string figure)
    {
        var tips = Create(language).GetAllTips(group, type);

        // Fails when no tip holds the figure and also when more than one does.
        Assert.Single(tips, tip => tip.Contains(figure));
        // Rules out the figure without its decimal comma and a draw-three chance of 30, which is
        // the draw-one value.
        Assert.DoesNotContain(tips, tip => tip.Contains("99999") || tip.Contains("Zieh 3 bei 30"));
    }
}
