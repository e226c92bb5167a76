/*
 * Answers the questions about Portuguese names that depend on an argument: what a game or a game
 * family is called, and what a month or weekday is called. The game names are resolved here by
 * switch expressions, while family, month and weekday names go through inherited helpers that
 * receive the words or the type. Nothing here reads the fields the constructor fills, so these
 * methods need no set-up of their own. WasSolvedText in the main part builds its date from
 * MonthText.
 */
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class PortugueseLocalization
{
    /// <summary>
    /// Full name, able to stand alone without the family's name beside it. A type with no arm
    /// yields an empty string instead of an exception, so a newly added SolitaireType stays
    /// nameless until it gets an arm here.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike 1 Virada",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike 3 Viradas",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike 1 Virada",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike 1 Virada",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike 3 Viradas",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike 3 Viradas",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 Naipe",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 Naipes",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 Naipes",
        SolitaireType.SCORPION => "Scorpion",
        SolitaireType.EASY_SCORPION => "Scorpion Fácil",
        SolitaireType.CLASSIC_FREECELL => "Freecell Clássico",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 Naipe",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 Naipes",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 Naipes",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1 Virada",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3 Viradas",
        SolitaireType.EASY_FREECELL => "Freecell Fácil",
        SolitaireType.MEDIUM_FREECELL => "Freecell Médio",
        SolitaireType.ACES_UP => "Ases para Cima",
        SolitaireType.CALCULATION => "Cálculo",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Quarenta e Oito",
        SolitaireType.NAPOLEONS_TOMB => "Tumba de Napoleão",
        SolitaireType.GOLF => "Golfe",
        SolitaireType.GYPSY => "Cigano",
        SolitaireType.GRANDFATHERS_CLOCK => "Relógio do Avô",
        SolitaireType.MAZE => "Labirinto",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Pirâmide",
        SolitaireType.SIMPLE_SIMON => "Simão Simples",
        SolitaireType.SPIDERETTE => "Spiderette",
        SolitaireType.TRIPEAKS => "TriPeaks",
        SolitaireType.YUKON => "Yukon",
        SolitaireType.VEGAS => "Vegas",
        _ => "",
    };

    // Each one-game family is named by its game.
    public override string ShortApplicationNameText(ApplicationType applicationType) =>
        FamilyNameByGameName(applicationType);

    /// <summary>
    /// Only the variant part of the name, for places where the family is already known:
    /// KLONDIKE_TURN3_DECK1 is "3 Viradas" here and "Klondike 3 Viradas" in LongGameNameText. Types
    /// without an arm give an empty string even when they have a long name, such as YUKON or the
    /// two- and three-deck Klondikes.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "1 Virada",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "3 Viradas",
        SolitaireType.SPIDER_SUIT1 => "1 Naipe",
        SolitaireType.SPIDER_SUIT2 => "2 Naipes",
        SolitaireType.SPIDER_SUIT4 => "4 Naipes",
        SolitaireType.CLASSIC_FREECELL => "Clássico",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Fácil",
        SolitaireType.MEDIUM_FREECELL => "Médio",
        _ => "",
    };

    /// <summary>
    /// Full names go first and abbreviations second, both from January to December, so that one
    /// position means the same month in either list.
    /// </summary>
    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Janeiro", "Fevereiro", "Março", "Abril", "Maio", "Junho", "Julho", "Agosto", "Setembro", "Outubro", "Novembro", "Dezembro"],
        ["Jan", "Fev", "Mar", "Abr", "Mai", "Jun", "Jul", "Ago", "Set", "Out", "Nov", "Dez"]);

    /// <summary>
    /// The list starts on Sunday, the order of .NET's DayOfWeek, where Sunday is 0. isShortText is
    /// not passed on, so both forms give the three-letter names.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["Dom", "Seg", "Ter", "Qua", "Qui", "Sex", "Sab"]);
}
