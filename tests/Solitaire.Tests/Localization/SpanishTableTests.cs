/*
 * Supplies the Spanish expectations for the checks inherited from TranslatedTableTests, which
 * xUnit runs on this concrete class along with the one fact declared here. The base builds a table
 * through Create, makes it the host's current one, and compares it with the English table and with
 * the data overridden below. A Spanish text that is quoted here is held twice, in the table and in
 * its row, so both must change together. Tips are checked while TextLinks.Current is swapped for
 * the base's TipLinks, so the host name in the tip rows has to match the Spanish entry there.
 */
using Solitaire.Core;
using Solitaire.Localization;
using Xunit;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>The Spanish table: its quoted entries and tips exactly, and what every translated table holds.</summary>
public sealed class SpanishTableTests : TranslatedTableTests
{
    /// <summary>
    /// Returns a new table at each call. The base's Table() then assigns it to Host.Localization,
    /// so a check works on its own instance.
    /// </summary>
    protected override BaseLocalization Create() => new SpanishLocalization();

    /// <summary>
    /// Compared with the table's own Language, and also used as the key into
    /// Dictionaries.LanguageDictionary, whose type the factory must build for Spanish.
    /// </summary>
    protected override Language ExpectedLanguage => Language.SPANISH;

    /// <summary>
    /// The order is primary, secondary, statistics line, line spacing. The base compares the floats
    /// without a tolerance, so a factor changed in the table must be changed to the same literal
    /// here.
    /// </summary>
    protected override float[] ExpectedFactors => [1f, 1f, 0.9f, 0.7f];

    // Two lines where English has one; a single question where English adds a smaller second line; a one-line
    // numbered-game prompt.
    protected override string[] OwnShapeEntries =>
        ["_internalErrorText", "_resetCumulativeScoreConfirmationText", "_enterNumberedGameText"];

    /// <summary>
    /// Accessor is the name of a public parameterless method that the base finds by reflection on
    /// BaseLocalization; a misspelt name throws InvalidOperationException instead of being listed
    /// as a wrong text. OwnShapeEntries, by contrast, takes field names. The comparison is exact,
    /// so the space that ends "Movim.: " counts while "Movim." has none. InternalErrorText is
    /// exempt from the line-break check, so its \n is pinned by its row here.
    /// </summary>
    protected override (string Accessor, string Text)[] QuotedEntries =>
    [
        ("NoStatisticsDataText", "--"),
        ("InternalErrorText", "Se ha producido un error,\ninténtalo de nuevo más tarde o contacta con nosotros"),
        ("DoYouWantToStartAGameNowText", "¿Cambiar modo de juego?\n<size=\"55\">Al cambiar el modo se iniciará un juego nuevo"),
        ("ResetCumulativeScoreConfirmationText", "¿Restablecer la puntuación acumulativa actual?"),
        ("StartText", "Jugar"),
        ("PlayButtonText", "Jugar"),
        ("NewGameButtonText", "Jugar"),
        ("ResetStatisticsText", "Restablecer"),
        ("ResetText", "Restablecer"),
        ("ScoreEndGameText", "Puntuación:"),
        ("FinalScoreText", "Puntuación:"),
        ("MovesEndGameText", "Movim.: "),
        ("TimeBonusText", "Bonus tiempo: "),
        ("MovesBonusText", "Bonus movim.: "),
        ("MovesText", "Movim."),
        ("ScoreText", "Puntos"),
        ("ClassicFreecellText", "Clásico"),
        ("ClassicKlondikeText", "Clásico"),
        ("ShareSubjectFreecellText", "He descubierto un juego de carta blanca genial"),
        ("DefaultPlayerNameText", "Anónimo"),
        ("TwentyFiveThousandPointsText", "25.000 puntos"),
        ("HundredThousandPointsText", "100.000 puntos"),
        ("OneMillionPointsText", "1.000.000 puntos"),
        ("TwoMillionPointsText", "2.000.000 puntos"),
        ("FiveMillionPointsText", "5.000.000 puntos"),
        ("EnterNumberedGameText", "Introduce un número de 1 a 32000"),
    ];

    /// <summary>
    /// The base requires four rows. Opening must start the body, while each of Parts may stand
    /// anywhere in it, so their order here proves nothing; the order of the pictures is compared
    /// with English in a separate check.
    /// </summary>
    protected override (string Accessor, string Opening, string[] Parts)[] BodySkeletons =>
    [
        ("HowToPlayKlondikeText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>La baraja:</b>", "<b>Normas del modo Vegas:</b>", "<b>Consejos:</b>", "-52"]),
        ("HowToPlaySpiderText", "<br>" + Title, ["<sprite=1>", "<sprite=0>", "<b>Consejos:</b>"]),
        ("HowToPlayFreecellText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Consejos:</b>"]),
        ("PrivacyPolicyBodyText", "<br><b><size=\"65\">Política de privacidad</size></b><br><br>",
            ["2018", "<b>Contacto</b>", "<b>Datos recopilados y almacenados directamente por nosotros</b>", "<b>Datos recopilados y almacenados por terceros</b>"]),
    ];

    /// <summary>
    /// Shared by the three how-to-play bodies; the Spider row puts one more &lt;br&gt; in front of
    /// it.
    /// </summary>
    private const string Title = "<b><size=\"65\">Cómo jugar</size></b><br><br>";

    /// <summary>
    /// Expected as the last tip of every list, after the group tips and any game-type tip.
    /// </summary>
    protected override string StatusBarTip => "Puedes activar o desactivar la barra de estado del dispositivo desde el menú de opciones";

    /// <summary>
    /// The base keeps the COMPLETE_COLLECTION rows and those of the group under test, in this
    /// order, so moving a row within a group breaks the comparison. The total must stay 30. For
    /// Klondike draw 1, 11 common rows, 5 Klondike rows, 1 type tip and the status-bar tip give the
    /// expected 18. The InventorTip row is not compared literally: there the check looks for the
    /// inventor's name and 1978.
    /// </summary>
    protected override (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "¿Necesitas salir y tienes un juego a medias? No te preocupes, el estado del juego siempre se guarda al salir de la aplicación"),
        (COMPLETE_COLLECTION, "No tienes por qué arrastrar las cartas: si las tocas, se moverán al siguiente espacio disponible"),
        (COMPLETE_COLLECTION, "Prueba distintos fondos y barajas desde el menú de opciones"),
        (COMPLETE_COLLECTION, "El progreso de tus logros se muestra en el menú de estadísticas"),
        (COMPLETE_COLLECTION, "Puedes activar o desactivar el sonido en el menú de opciones"),
        (COMPLETE_COLLECTION, "¿Quieres jugar en tu ordenador? ¡Visita nuestro sitio web gratuito " + "juegos.example.es" + "!"),
        (COMPLETE_COLLECTION, "Puedes activar el modo para zurdos en el menú de opciones"),
        (COMPLETE_COLLECTION, "La puntuación final del juego se calcula a partir de la puntuación base del juego, el número de movimientos y el tiempo"),
        (COMPLETE_COLLECTION, "El botón Pista muestra todos los movimientos disponibles, pero no tienen por qué ser los correctos"),
        (COMPLETE_COLLECTION, "Puedes jugar los desafíos diarios de los 30 días anteriores"),
        (COMPLETE_COLLECTION, "Puedes cambiar tu nombre para la clasificación del desafío diario en el menú de opciones"),
        (KLONDIKE, "Wikipedia indica que la primera mención del solitario en la literatura fue en un libro alemán de 1788"),
        (KLONDIKE, "Los desafíos diarios siempre tienen solución"),
        (SPIDER, "Los desafíos diarios siempre tienen solución"),
        (SPIDER, "Puedes activar o desactivar el resaltado de las cartas movibles en el menú de opciones"),
        (SPIDER, "Cada variante del juego tiene su propio desafío diario, ¡juégalos todos!"),
        (FREECELL, "Cada variante del juego tiene su propio desafío diario, ¡juégalos todos!"),
        (KLONDIKE, "No te apresures a mover las cartas a los mazos de destino, a veces dejarlas en el tablero te permitirá mover otras"),
        (FREECELL, "No te apresures a mover las cartas a los mazos de destino, a veces dejarlas en el tablero te permitirá mover otras"),
        (KLONDIKE, "A veces es necesario mover una carta del mazo de destino al tablero de nuevo para poder ganar el juego"),
        (KLONDIKE, "Siempre que tengas la oportunidad de destapar una carta, hazlo y deja en segundo plano cualquier otra prioridad"),
        (SPIDER, "De acuerdo con " + "juegos.example.es" + ", el porcentaje total de victorias para el modo de 4 palos es del 7 %"),
        (SPIDER, "No malgastes una columna vacía: utilízala para situar cartas temporalmente cuando las quieras transferir de una columna a otra"),
        (SPIDER, "Al principio del juego, vaciar una columna debe ser prioritario, incluso si para ello tienes que desordenar otras columnas"),
        (SPIDER, "No infravalores el rey: es la única carta que puede retirarse incluso sin que el jugador la mueva"),
        (FREECELL, "El 99.999 % de todos los juegos de carta blanca tienen solución. Si encuentras uno sin solución, ¡compártelo!"),
        (FREECELL, "Una columna vacía es mejor que una casilla porque puede contener más cartas"),
        (FREECELL, "No muevas una carta a una casilla sin saber cómo y cuándo podrás devolverla al tablero"),
        (FREECELL, "Una buena estrategia para empezar el juego consiste en vaciar una columna sin sacrificar más de dos casillas por ella"),
        (FREECELL, InventorTip),
    ];

    /// <summary>
    /// Added after the group tips when the type matches exactly. SPIDER_SUIT4 has a row and
    /// SPIDER_SUIT1 has none, which is why the base expects 20 tips for the first and 19 for the
    /// second.
    /// </summary>
    protected override (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "De acuerdo con " + "juegos.example.es" + ", el porcentaje total de victorias en el solitario de 1 carta es del 30 %"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "De acuerdo con " + "juegos.example.es" + ", el porcentaje total de victorias en el solitario de 3 cartas es del 10 %"),
        (SolitaireType.SPIDER_SUIT2, "Puedes  configurar en el menú de opciones si al tocar una carta quieres que se sitúe automáticamente sobre cartas de otro palo"),
        (SolitaireType.SPIDER_SUIT4, "Puedes  configurar en el menú de opciones si al tocar una carta quieres que se sitúe automáticamente sobre cartas de otro palo"),
    ];

    /// <summary>
    /// Compares the Freecell body in full, as subject, one space and store link. The other three
    /// bodies are checked for their ending alone, so their wording before the link is free.
    /// </summary>
    [Fact]
    public void Freecell_share_body_is_its_subject_followed_by_the_store_link_as_every_share_body()
    {
        var table = Table();
        var store = TextLinks.Current.StoreLink;

        Assert.Equal(table.ShareSubjectFreecellText() + " " + store, table.ShareBodyFreecellText());
        Assert.All([table.ShareBodyKlondikeText(), table.ShareBodySpiderText(), table.ShareBodyCollectionText()],
            body => Assert.EndsWith(" " + store, body));
    }
}
