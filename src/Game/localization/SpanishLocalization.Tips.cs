/*
 * Fills the two inherited tip lists with Spanish sentences, one keyed by game group and the other
 * by a single game type. The constructor calls AddTips once, as its last step, and hands over the
 * TextLinks it has already read, so the tips name the same website and people as the other texts
 * of that table. Sentences are completed by concatenation at that moment and stored finished.
 * Later changes to the links therefore reach only tables built afterwards.
 */
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class SpanishLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. The maker's Spanish website
    // stands in tips 6, 22, 31 and 32; tips 33 and 34 keep the two blanks after their first word.
    private void AddTips(TextLinks links)
    {
        // Short local names keep each entry below down to a group and its sentence. An entry
        // carries just one group, so a sentence meant for two groups is entered twice: the one on
        // solvable daily challenges stands once for klondike and once for spider.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        // Only the host name, without a scheme, because it is read in the middle of a sentence.
        // WebsiteHostOf falls back to the main WebsiteHost when LocalWebsiteHosts has no Spanish
        // entry, so an edition that replaces that dictionary without one still gets a complete
        // tip.
        var site = links.WebsiteHostOf(Language.SPANISH);

        // AddRange appends, so a second call would enter each tip twice. Inserting a tip in the
        // middle shifts the tip numbers quoted above this method. Percentages and counts are typed
        // into the sentences, not formatted, so they have to be edited by hand.
        _allGameTypesTips.AddRange(
        [
            (every, "¿Necesitas salir y tienes un juego a medias? No te preocupes, el estado del juego siempre se guarda al salir de la aplicación"),
            (every, "No tienes por qué arrastrar las cartas: si las tocas, se moverán al siguiente espacio disponible"),
            (every, "Prueba distintos fondos y barajas desde el menú de opciones"),
            (every, "El progreso de tus logros se muestra en el menú de estadísticas"),
            (every, "Puedes activar o desactivar el sonido en el menú de opciones"),
            (every, "¿Quieres jugar en tu ordenador? ¡Visita nuestro sitio web gratuito " + site + "!"),
            (every, "Puedes activar el modo para zurdos en el menú de opciones"),
            (every, "La puntuación final del juego se calcula a partir de la puntuación base del juego, el número de movimientos y el tiempo"),
            (every, "El botón Pista muestra todos los movimientos disponibles, pero no tienen por qué ser los correctos"),
            (every, "Puedes jugar los desafíos diarios de los 30 días anteriores"),
            (every, "Puedes cambiar tu nombre para la clasificación del desafío diario en el menú de opciones"),
            (klondike, "Wikipedia indica que la primera mención del solitario en la literatura fue en un libro alemán de 1788"),
            (klondike, "Los desafíos diarios siempre tienen solución"),
            (spider, "Los desafíos diarios siempre tienen solución"),
            (spider, "Puedes activar o desactivar el resaltado de las cartas movibles en el menú de opciones"),
            (spider, "Cada variante del juego tiene su propio desafío diario, ¡juégalos todos!"),
            (freecell, "Cada variante del juego tiene su propio desafío diario, ¡juégalos todos!"),
            (klondike, "No te apresures a mover las cartas a los mazos de destino, a veces dejarlas en el tablero te permitirá mover otras"),
            (freecell, "No te apresures a mover las cartas a los mazos de destino, a veces dejarlas en el tablero te permitirá mover otras"),
            (klondike, "A veces es necesario mover una carta del mazo de destino al tablero de nuevo para poder ganar el juego"),
            (klondike, "Siempre que tengas la oportunidad de destapar una carta, hazlo y deja en segundo plano cualquier otra prioridad"),
            (spider, "De acuerdo con " + site + ", el porcentaje total de victorias para el modo de 4 palos es del 7 %"),
            (spider, "No malgastes una columna vacía: utilízala para situar cartas temporalmente cuando las quieras transferir de una columna a otra"),
            (spider, "Al principio del juego, vaciar una columna debe ser prioritario, incluso si para ello tienes que desordenar otras columnas"),
            (spider, "No infravalores el rey: es la única carta que puede retirarse incluso sin que el jugador la mueva"),
            (freecell, "El 99.999 % de todos los juegos de carta blanca tienen solución. Si encuentras uno sin solución, ¡compártelo!"),
            (freecell, "Una columna vacía es mejor que una casilla porque puede contener más cartas"),
            (freecell, "No muevas una carta a una casilla sin saber cómo y cuándo podrás devolverla al tablero"),
            (freecell, "Una buena estrategia para empezar el juego consiste en vaciar una columna sin sacrificar más de dos casillas por ella"),
            (freecell, "El juego de carta blanca lo inventó " + links.FreecellInventorName + ", que creó la primera versión para ordenador en 1978"),
        ]);

        // Shared by the two-suit and four-suit entries below, so an edit to the wording reaches
        // both.
        const string tapOverOtherSuits =
            "Puedes  configurar en el menú de opciones si al tocar una carta quieres que se sitúe automáticamente sobre cartas de otro palo";
        // These are keyed by SolitaireType because their content differs inside one group: the win
        // rate is 30 % with one card and 10 % with three. A tip that suits a whole family belongs
        // in the list above instead.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "De acuerdo con " + site + ", el porcentaje total de victorias en el solitario de 1 carta es del 30 %"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "De acuerdo con " + site + ", el porcentaje total de victorias en el solitario de 3 cartas es del 10 %"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
