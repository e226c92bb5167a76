/*
 * States what the French table should hold, for the tests inherited from TranslatedTableTests.
 * There is no test method here: Create supplies the table, and the other overrides supply the
 * expected language, factors, entries, bodies and tips. Tips are split by group and by game type,
 * and both methods build host names from the TextLinks they are passed, so those rows follow
 * whatever links are in use. Entries are named by plain strings, which the compiler does not
 * check, so a renamed entry has to be changed here by hand.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The French table: its quoted entries and tips exactly (thin spaces and typographic apostrophes included), and
/// what every translated table holds. Tip 26 keeps the decimal comma of its figure.
/// </summary>
public sealed class FrenchTableTests : TranslatedTableTests
{
    /// <summary>
    /// Constructs the French class directly; the way through LocalizationFactory is taken in
    /// FrenchGermanFormattingTests.
    /// </summary>
    protected override BaseLocalization Create() => new FrenchLocalization();

    protected override Language ExpectedLanguage => Language.FRENCH;

    /// <summary>
    /// The values have no names, so their positions carry the meaning and must not be reordered.
    /// Only the last differs from 1.
    /// </summary>
    protected override float[] ExpectedFactors => [1f, 1f, 1f, 0.7f];

    // Two lines where English has one, one line where English has two, and the prompt on one line.
    protected override string[] OwnShapeEntries =>
        ["_internalErrorText", "_leaderboardErrorLoadingText", "_sendFeedbackHeader", "_enterNumberedGameText"];

    /// <summary>
    /// All four entries listed in OwnShapeEntries appear here with their full text, so their
    /// different line layout is still pinned down exactly. Point totals use commas, as
    /// LeftToUnlockText does in French. ScoreText and MovesText are the bare labels here; given a
    /// number, they read like "Score: 120". Three separate accessors share the word Jouer, so
    /// changing one of them must not be taken to change the others.
    /// </summary>
    protected override (string Accessor, string Text)[] QuotedEntries =>
    [
        ("NoHintsText", "Aucun indice à afficher"),
        ("NoStatisticsDataText", "--"),
        ("InternalErrorText", "Une erreur est survenue\nveuillez réessayer plus tard ou nous contacter"),
        ("LeaderboardErrorLoadingText", "Erreur lors du chargement\ndes défis quotidiens"),
        ("SendFeedbackHeader", "Nous adorerions avoir votre avis, n’hésitez pas à nous faire part de vos suggestions"),
        ("DoYouWantToStartAGameNowText", "Changer de mode de jeu?\n<size=\"55\">Changer de mode de jeu lancera une nouvelle partie"),
        ("ResetCumulativeScoreConfirmationText", "Êtes-vous sûr?\n<size=\"55\">Cela va réinitialiser votre score cumulé"),
        ("DefaultPlayerNameText", "Anonyme"),
        ("StartText", "Jouer"),
        ("PlayButtonText", "Jouer"),
        ("NewGameButtonText", "Jouer"),
        ("TwentyFiveThousandPointsText", "25,000 points"),
        ("HundredThousandPointsText", "100,000 points"),
        ("OneMillionPointsText", "1,000,000 points"),
        ("TwoMillionPointsText", "2,000,000 points"),
        ("FiveMillionPointsText", "5,000,000 points"),
        ("TimeBonusText", "BONUS DE TPS:"),
        ("WinsStreakText", "SÉRIE DE VIC.:"),
        ("ScoreText", "Score"),
        ("MovesText", "Coups"),
        ("EnterNumberedGameText", "Veuillez renseigner un numéro de jeu compris entre 1 et 32000"),
    ];

    /// <summary>
    /// Long bodies are described by their opening and a few fragments, so ordinary wording can
    /// change without touching these rows, while headings, sprite tags and figures are held. The
    /// Spider body opens with one more line break than the other two guides. The Freecell row
    /// includes 99,999 % with its decimal comma, the same figure as in the Freecell tip.
    /// </summary>
    protected override (string Accessor, string Opening, string[] Parts)[] BodySkeletons =>
    [
        ("HowToPlayKlondikeText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>La pioche:</b>", "<b>Règles de Vegas:</b>", "<b>Conseils:</b>", "-52"]),
        ("HowToPlaySpiderText", "<br>" + Title, ["<sprite=1>", "<sprite=0>", "<b>Conseils:</b>"]),
        ("HowToPlayFreecellText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Conseils:</b>", "99,999 %"]),
        ("PrivacyPolicyBodyText", "<br><b><size=\"65\">Politique de confidentialité</size></b><br><br>",
            ["2018", "<b>Contact</b>", "<b>Ce que nous collectons et stockons directement</b>", "<b>Ce que les tierces parties collectent et stockent</b>"]),
    ];

    /// <summary>
    /// Shared by the three how-to-play rows above. As a constant it can be used before the place
    /// where it is declared.
    /// </summary>
    private const string Title = "<b><size=\"65\">Comment jouer</size></b><br><br>";

    /// <summary>
    /// Kept apart from the group and type rows because it belongs to neither a group nor a game
    /// type.
    /// </summary>
    protected override string StatusBarTip => "Vous pouvez activer ou non la barre d’état de l’appareil depuis le menu des options";

    /// <summary>
    /// Thirty rows: eleven for COMPLETE_COLLECTION, five for KLONDIKE and seven each for SPIDER and
    /// FREECELL, in the same sequence of groups as the English rows. Counting from one, the 99,999
    /// % tip is number 26, so inserting a row earlier would shift the number named in the class
    /// summary. Hosts come from WebsiteHostOf with French, not from WebsiteHost as in English. The
    /// last row uses the inherited InventorTip in place of a literal.
    /// </summary>
    protected override (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "Besoin de quitter le jeu pendant une partie ? Pas d’inquiétudes, l’avancement de votre partie est toujours enregistré lorsque vous quittez l’appli"),
        (COMPLETE_COLLECTION, "Vous n’êtes pas obligé de glisser/déposer une carte, cliquer sur une carte l’enverra vers l’emplacement disponible le plus proche"),
        (COMPLETE_COLLECTION, "Essayez différents jeux de cartes et fonds depuis le menu des options"),
        (COMPLETE_COLLECTION, "Vos succès sont affichés sous le menu des statistiques"),
        (COMPLETE_COLLECTION, "Vous pouvez activer ou non le son depuis le menu des options"),
        (COMPLETE_COLLECTION, "Vous souhaitez jouer sur votre PC ? Découvrez notre site internet gratuit!" + links.WebsiteHostOf(Language.FRENCH)),
        (COMPLETE_COLLECTION, "Vous pouvez passer en mode gaucher depuis le menu des options"),
        (COMPLETE_COLLECTION, "Le score final de la partie est calculé à partir du score de base, du nombre de déplacements et le temps"),
        (COMPLETE_COLLECTION, "Le bouton Indice montre tous les déplacements disponibles, pas seulement ceux qui sont corrects"),
        (COMPLETE_COLLECTION, "Vous pouvez jouer aux défis quotidiens des 30 derniers jours"),
        (COMPLETE_COLLECTION, "Vous pouvez modifier votre pseudonyme de défi quotidien depuis le menu des options"),
        (KLONDIKE, "Selon Wikipedia, la première mention du Solitaire dans la littérature se trouve dans un livre allemand de 1788"),
        (KLONDIKE, "Les défis quotidiens disposent tous d’une solution"),
        (SPIDER, "Les défis quotidiens disposent tous d’une solution"),
        (SPIDER, "Vous pouvez activer ou désactiver la mise en évidence des cartes déplaçables depuis le menu des options"),
        (SPIDER, "Chaque variante propose son propre défi quotidien, testez - les tous!"),
        (FREECELL, "Chaque variante propose son propre défi quotidien, testez - les tous!"),
        (KLONDIKE, "N’envoyez pas toujours les cartes vers les fondations, parfois laisser une carte dans une pile permettra de déplacement sans peines d’autres cartes"),
        (FREECELL, "N’envoyez pas toujours les cartes vers les fondations, parfois laisser une carte dans une pile permettra de déplacement sans peines d’autres cartes"),
        (KLONDIKE, "Parfois, afin de gagner, il est nécessaire de déplacer une carte située dans une fondation vers une pile"),
        (KLONDIKE, "Chaque fois que vous avez la possibilité de dévoiler une carte face cachée, faites - le et mettez de côté vos autres priorités"),
        (SPIDER, "Selon " + links.WebsiteHostOf(Language.FRENCH) + ", le pourcentage de victoires global pour la variante 4 suites est de 7 %"),
        (SPIDER, "Ne gâchez pas une colonne vide, utilisez-la temporairement pour placer des cartes quand vous les transférez entre les colonnes"),
        (SPIDER, "Très tôt dans le jeu, vider une colonne devrait être une priorité, même s’il vous faut en désordonner d’autres pour le faire"),
        (SPIDER, "Ne sous-estimez pas le Roi, c’est la seule carte qui peut être retirée sans même que le joueur la déplace"),
        (FREECELL, "99,999 % de toutes les parties de Freecell sont gagnables, si vous en découvrez une qui n’est pas gagnable, partagez - la avec les autres!"),
        (FREECELL, "Une colonne vide est mieux qu’une case, car elle peut stocker davantage de cartes"),
        (FREECELL, "Ne déplacez pas une carte vers une case si vous ne savez ni quand ni comment elle pourra être replacée dans une pile"),
        (FREECELL, "Une bonne stratégie de début de jeu est d’essayer de libérer une colonne, mais sans sacrifier plus de deux cases"),
        (FREECELL, InventorTip),
    ];

    /// <summary>
    /// Continues the numbering after the thirty group tips, so these are 31 to 34. The two Spider
    /// types carry the same sentence in separate rows, because a row names just one type; a change
    /// of wording must be made in both. The draw-one and draw-three figures, 30 % and 10 %, equal
    /// the English ones.
    /// </summary>
    protected override (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "Selon " + links.WebsiteHostOf(Language.FRENCH) + ", le pourcentage de victoires global pour le Solitaire 1 Carte est de 30 %"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "Selon " + links.WebsiteHostOf(Language.FRENCH) + ", le pourcentage de victoires global pour le Solitaire 3 Cartes est de 10 %"),
        (SolitaireType.SPIDER_SUIT2, "Depuis le menu des options, vous pouvez activer ou non l’option permettant de déplacer une carte sur des cartes de différentes suites en cliquant dessus"),
        (SolitaireType.SPIDER_SUIT4, "Depuis le menu des options, vous pouvez activer ou non l’option permettant de déplacer une carte sur des cartes de différentes suites en cliquant dessus"),
    ];
}
