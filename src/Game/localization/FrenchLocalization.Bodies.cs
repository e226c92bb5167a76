/*
 * Holds the French rules of the three game families and the French privacy policy, each as one
 * string of rich text with br tags for line breaks. The rules are compile-time constants, joined
 * from the shared Title and Goal, the Picture constants and literal text. The policy is a method
 * instead, because it takes contact and link values from TextLinks at run time. Spaces and breaks
 * at the end of each piece are part of the result: the pieces are joined with nothing in between,
 * so a dropped trailing space runs two words together.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, on the English bodies' skeleton.
public sealed partial class FrenchLocalization
{
    /// <summary>
    /// Heading of the three how-to-play bodies. It closes its own bold and size tags, so the text
    /// after it returns to the normal style, and it already ends with a blank line. The policy has
    /// a different heading and does not use it.
    /// </summary>
    private const string Title = "<b><size=\"65\">Comment jouer</size></b><br><br>";
    /// <summary>
    /// Ends without a space or a break because its users go on differently: Klondike and Freecell
    /// add two breaks, Spider adds a space and another sentence in the same paragraph.
    /// </summary>
    private const string Goal = "Le but du jeu est de déplacer toutes les cartes vers les fondations.";

    /// <summary>
    /// Being a constant, it can only be built from other constants, so a run-time value would
    /// require a method like PrivacyPolicyBody. The Vegas figures belong together: from -52 points
    /// at 5 per card, 10 cards give -2 and 11 give 3, which is why 11 is named as the first
    /// positive score. If one figure changes, work out the others again. The pictures come in the
    /// order zero, two, one, so the number in their names is not their position.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Il y a quatre fondations, une par suite. Chaque fondation se construit dans l’ordre croissant, "
        + "de l’As jusqu’au Roi. Une carte posée sur une fondation peut revenir sur une pile "
        + "quand les règles des piles le permettent.<br><br>"
        + "<b>La pioche:</b><br>"
        + PictureTwo
        + "Les cartes qui ne sont pas distribuées sur les piles attendent face cachée dans la pioche. "
        + "Toucher la pioche retourne 1 ou 3 cartes sur la défausse, selon le choix fait dans le menu des options. "
        + "La carte du dessus de la défausse peut aller sur une pile ou sur une fondation. "
        + "Quand la pioche est vide, la toucher y remet toutes les cartes de la défausse.<br><br>"
        + "<b>Les piles:</b><br>"
        + "La partie commence avec sept piles: la première a une carte, la deuxième deux, et ainsi de suite jusqu’à "
        + "sept cartes dans la dernière pile. Seule la carte du dessus de chaque pile est face visible.<br><br>"
        + "1. Seul un Roi, ou un groupe de cartes commençant par un Roi, peut être placé sur une pile vide.<br><br>"
        + "2. Les cartes se posent sur une pile dans l’ordre décroissant et en alternant les couleurs.<br>"
        + PictureOne
        + "Par exemple, un 9 rouge peut être posé sur un 10 noir, et un Valet noir sur une Dame rouge.<br><br>"
        + "3. Un groupe de cartes peut être déplacé d’un bloc quand la première carte du groupe peut être déplacée. "
        + "Par exemple, un 6 noir posé sur un 7 rouge peut être déplacé avec le 7 sur un 8 noir.<br><br>"
        + "Chaque fois qu’une carte face cachée d’une pile est découverte, elle est retournée et peut être jouée.<br><br>"
        + "<b>Règles de Vegas:</b><br>"
        + "Avec les règles de Vegas, vous ne pouvez parcourir la pioche qu’une seule fois en tirant 1 carte, "
        + "et trois fois en tirant 3 cartes.<br><br>"
        + "Une partie commence à -52 points, et chaque carte envoyée sur une fondation rapporte 5 points: "
        + "11 cartes sur les fondations donnent donc déjà un score positif. Avec l’option du score cumulé, "
        + "votre score passe d’une partie à l’autre jusqu’à ce que vous le réinitialisiez depuis le menu des options.<br><br>"
        + "<b>Conseils:</b><br>"
        + "Touchez une carte pour l’envoyer vers l’emplacement disponible le plus proche, inutile de la glisser. "
        + "Le bouton Indice montre les déplacements possibles, et le bouton Annuler revient sur un coup.<br><br>"
        + "Toutes les parties n’ont pas de solution. Si vous êtes bloqué, recommencez la partie, "
        + "ou jouez une partie gagnable depuis le menu."
        + "<br><br>";

    /// <summary>
    /// Opens with a break before the title and ends without trailing breaks, unlike the Klondike
    /// and Freecell bodies. It uses two pictures, one before zero, each next to the paragraph on
    /// moving a card or a run. The examples follow the rule they explain: 5, 4 and 3 of hearts move
    /// together because they share a suit, while a 4 of spades among them breaks the run. The
    /// sentence on dealing with an empty pile depends on an option, so it must stay in step with
    /// what the options menu offers.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " Le jeu se joue avec deux jeux de cartes, distribués sur dix piles.<br><br>"
        + "Une suite complète rangée du Roi à l’As part d’elle-même vers une fondation.<br><br>"
        + "Une série ordonnée est un groupe de cartes de la même suite dans l’ordre décroissant.<br>"
        + PictureOne
        + "La carte du dessus d’une pile, ou une série ordonnée, peut être déplacée sur une carte de rang "
        + "immédiatement supérieur, de n’importe quelle suite. Par exemple, un 7 peut aller sur n’importe quel 8.<br>"
        + PictureZero
        + "Un 5, un 4 et un 3 de cœur peuvent être déplacés ensemble sur n’importe quel 6, "
        + "mais un 5 de cœur, un 4 de pique et un 3 de cœur ne peuvent pas être déplacés ensemble.<br><br>"
        + "Chaque fois qu’une carte face cachée d’une pile est découverte, elle est retournée.<br><br>"
        + "Une pile vide accepte n’importe quelle carte ou série ordonnée. Un Roi ne peut aller que sur une pile vide, "
        + "puisque aucune carte n’est plus haute qu’un Roi.<br><br>"
        + "Toucher la pioche distribue une nouvelle carte face visible sur chaque pile. Sauf si le menu des options "
        + "le permet, la pioche ne peut pas être distribuée tant qu’une pile est vide.<br><br>"
        + "<b>Conseils:</b><br>"
        + "Construisez des séries d’une seule suite dès que possible, les cartes de suites mélangées ne se déplacent "
        + "pas ensemble. Essayez de vider une pile tôt dans la partie, cela vous laisse de la place pour réorganiser "
        + "les autres piles.<br><br>"
        + "N’abandonnez pas! Presque toutes les parties peuvent être gagnées avec l’aide du bouton Annuler "
        + "(même si la solution n’est pas toujours facile, surtout pour la partie à 4 suites)";

    /// <summary>
    /// The example of the ordered run follows from moving one card at a time: for 4 cards, 3 are
    /// set aside in empty places and the last one goes straight to its target, so a run of n cards
    /// asks for n - 1 places. The share of solvable games is written the French way, with a decimal
    /// comma and a space before the percent sign; the English tips give the same figure, so change
    /// both together.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Toutes les cartes sont distribuées face visible sur huit piles dès le début, chaque partie peut donc être "
        + "préparée dès le premier coup. Il y a quatre cases, et chaque case peut contenir une carte.<br><br>"
        + "Il y a quatre fondations, une par suite, construites de l’As au Roi. La carte du dessus d’une pile, ou une "
        + "carte d’une case, peut aller sur une fondation, sur une autre pile ou dans une case.<br><br>"
        + "Une carte peut être déplacée sur une carte de rang immédiatement supérieur et de l’autre couleur.<br>"
        + PictureTwo
        + "Par exemple, un 9 rouge peut aller sur un 10 noir.<br>"
        + PictureOne
        + "N’importe quelle carte seule peut aller dans une case vide.<br><br>"
        + "Une série ordonnée est un groupe de cartes dans l’ordre décroissant et en alternant les couleurs.<br><br>"
        + "Une série ordonnée ne peut être déplacée que s’il y a assez d’emplacements vides, piles ou cases, pour la "
        + "déplacer une carte à la fois. Par exemple, une série de 4 cartes demande 3 emplacements vides.<br><br>"
        + "<b>Conseils:</b><br>"
        + "Anticipez et gardez les cases libres aussi longtemps que possible, des cases pleines vous laissent peu "
        + "de coups.<br><br>"
        + "99,999 % des parties de Freecell ont une solution, alors utilisez souvent le bouton Annuler et "
        + "n’abandonnez pas!"
        + "<br><br>";

    /// <summary>
    /// Builds the text anew on each call and inserts four values from links: the contact, the ad
    /// network's policy, its ad settings and the analytics policy. They go in as they are, inside
    /// rich text, so a value containing a tag would be read as markup. A null value would leave a
    /// gap in the sentence and not throw, since string concatenation treats null as empty. The date
    /// of effect is typed into the heading and does not move by itself when the wording changes.
    /// The closing dot after the four breaks is the last visible character, so the text does not
    /// end in breaks.
    /// </summary>
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Politique de confidentialité</size></b><br><br>En vigueur au 1er juillet 2018<br><br>"
        + "Cette politique de confidentialité peut changer de temps à autre. Toute modification sera publiée ici, "
        + "merci donc de la consulter régulièrement.<br><br>"
        + "Les mots Nous, Notre et Nos désignent Tandrel Studios.<br><br>"
        + "Nous tenons à votre vie privée. Cette page vous présente nos règles sur la collecte, l’utilisation et la "
        + "divulgation des informations que nous recevons des utilisateurs de nos applications.<br><br>"
        + "Cette politique explique quelles informations nous collectons lorsque vous utilisez nos applications et "
        + "nos sites, et ce que nous en faisons. En utilisant nos applications ou nos sites, vous acceptez cette "
        + "politique.<br><br>"
        + "Cette politique ne couvre pas les sites et services d’autres entreprises que Tandrel Studios ne possède "
        + "ni ne contrôle, ni ce que vous choisissez de partager sur les réseaux sociaux.<br><br>"
        + "<b>Contact</b><br>"
        + "Pour toute question sur cette politique, vous pouvez nous écrire à " + links.PrivacyContact + "<br><br>"
        + "<b>Ce que nous collectons et stockons directement</b><br>"
        + "1. Pour les défis quotidiens, nous stockons les données du classement: votre pseudonyme, "
        + "le numéro de la partie et ses statistiques.<br>"
        + "2. Nous ne collectons ni ne stockons aucune autre information personnelle, comme votre nom, votre adresse "
        + "ou votre numéro de téléphone. Nous utilisons ces informations uniquement pour fournir et améliorer nos "
        + "applications, et nous ne les vendons pas.<br><br>"
        + "<b>Ce que les tierces parties collectent et stockent</b><br>"
        + "1. Notre régie publicitaire affiche les publicités de nos applications. Elle peut collecter des "
        + "identifiants d’appareil, des données d’utilisation et des cookies. Sa politique de confidentialité: "
        + links.AdNetworkPrivacyLink
        + "<br>Ses réglages publicitaires: " + links.AdSettingsLink + "<br>"
        + "2. Le service d’analyse de l’éditeur de notre moteur de jeu collecte des statistiques d’utilisation de "
        + "nos applications. Sa politique de confidentialité: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "Ces tierces parties ont leurs propres politiques de confidentialité, qui s’appliquent aux informations "
        + "qu’elles collectent. Vous pouvez réinitialiser l’identifiant publicitaire de votre appareil, ou limiter "
        + "le suivi publicitaire, dans les réglages de votre appareil."
        + "<br><br><br><br>.";
}
