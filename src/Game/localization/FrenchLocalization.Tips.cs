/*
 * Fills the two lists of French tips, one keyed by game family and one keyed by a single game.
 * AddTips is the last step of the constructor in the main part of the class and gets the TextLinks
 * object already read there. It only appends, so both lists must exist beforehand, and a second
 * call on the same instance would double the tips. The website and inventor names are joined into
 * the sentences during that call, so a later change in the links does not reach tips already
 * stored.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class FrenchLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. Tips 1 and 6 hold a thin
    // space before their question mark. Tip 26 keeps the decimal comma of 99,999 %, which the figure needs.
    private void AddTips(TextLinks links)
    {
        // Short names for the enum members keep each row below to a group and its sentence. They
        // are compile-time constants, so they add no state to the class.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        // Read once and reused in four sentences: the tip about playing on a PC, the Spider win
        // rate and the two Klondike win rates. The language is named here directly, not taken from
        // _language.
        var site = links.WebsiteHostOf(Language.FRENCH);

        // A row carries exactly one group, so a sentence that suits two families but not all of
        // them is written once for each. The tip about foundations, for instance, has a klondike
        // row and a freecell row; giving it the group every would show it to Spider players too.
        // When such a sentence is reworded, both rows have to change.
        _allGameTypesTips.AddRange(
        [
            (every, "Besoin de quitter le jeu pendant une partie ? Pas d’inquiétudes, l’avancement de votre partie est toujours enregistré lorsque vous quittez l’appli"),
            (every, "Vous n’êtes pas obligé de glisser/déposer une carte, cliquer sur une carte l’enverra vers l’emplacement disponible le plus proche"),
            (every, "Essayez différents jeux de cartes et fonds depuis le menu des options"),
            (every, "Vos succès sont affichés sous le menu des statistiques"),
            (every, "Vous pouvez activer ou non le son depuis le menu des options"),
            (every, "Vous souhaitez jouer sur votre PC ? Découvrez notre site internet gratuit!" + site),
            (every, "Vous pouvez passer en mode gaucher depuis le menu des options"),
            (every, "Le score final de la partie est calculé à partir du score de base, du nombre de déplacements et le temps"),
            (every, "Le bouton Indice montre tous les déplacements disponibles, pas seulement ceux qui sont corrects"),
            (every, "Vous pouvez jouer aux défis quotidiens des 30 derniers jours"),
            (every, "Vous pouvez modifier votre pseudonyme de défi quotidien depuis le menu des options"),
            (klondike, "Selon Wikipedia, la première mention du Solitaire dans la littérature se trouve dans un livre allemand de 1788"),
            (klondike, "Les défis quotidiens disposent tous d’une solution"),
            (spider, "Les défis quotidiens disposent tous d’une solution"),
            (spider, "Vous pouvez activer ou désactiver la mise en évidence des cartes déplaçables depuis le menu des options"),
            (spider, "Chaque variante propose son propre défi quotidien, testez - les tous!"),
            (freecell, "Chaque variante propose son propre défi quotidien, testez - les tous!"),
            (klondike, "N’envoyez pas toujours les cartes vers les fondations, parfois laisser une carte dans une pile permettra de déplacement sans peines d’autres cartes"),
            (freecell, "N’envoyez pas toujours les cartes vers les fondations, parfois laisser une carte dans une pile permettra de déplacement sans peines d’autres cartes"),
            (klondike, "Parfois, afin de gagner, il est nécessaire de déplacer une carte située dans une fondation vers une pile"),
            (klondike, "Chaque fois que vous avez la possibilité de dévoiler une carte face cachée, faites - le et mettez de côté vos autres priorités"),
            (spider, "Selon " + site + ", le pourcentage de victoires global pour la variante 4 suites est de 7 %"),
            (spider, "Ne gâchez pas une colonne vide, utilisez-la temporairement pour placer des cartes quand vous les transférez entre les colonnes"),
            (spider, "Très tôt dans le jeu, vider une colonne devrait être une priorité, même s’il vous faut en désordonner d’autres pour le faire"),
            (spider, "Ne sous-estimez pas le Roi, c’est la seule carte qui peut être retirée sans même que le joueur la déplace"),
            (freecell, "99,999 % de toutes les parties de Freecell sont gagnables, si vous en découvrez une qui n’est pas gagnable, partagez - la avec les autres!"),
            (freecell, "Une colonne vide est mieux qu’une case, car elle peut stocker davantage de cartes"),
            (freecell, "Ne déplacez pas une carte vers une case si vous ne savez ni quand ni comment elle pourra être replacée dans une pile"),
            (freecell, "Une bonne stratégie de début de jeu est d’essayer de libérer une colonne, mais sans sacrifier plus de deux cases"),
            (freecell, "Freecell a été inventé par " + links.FreecellInventorName + ", qui en a réalisé la première version informatique en 1978"),
        ]);

        // Held in one constant because the two-suit and four-suit Spider games share it word for
        // word. The one-suit game has no row for it, since there are no other suits to move onto.
        const string tapOverOtherSuits =
            "Depuis le menu des options, vous pouvez activer ou non l’option permettant de déplacer une carte sur des cartes de différentes suites en cliquant dessus";
        // These rows are bound to one SolitaireType because their content is true of that variant
        // only: 30 % belongs to drawing one card and 10 % to drawing three. The percentages are
        // plain text, and only the site name is looked up.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "Selon " + site + ", le pourcentage de victoires global pour le Solitaire 1 Carte est de 30 %"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "Selon " + site + ", le pourcentage de victoires global pour le Solitaire 3 Cartes est de 10 %"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
