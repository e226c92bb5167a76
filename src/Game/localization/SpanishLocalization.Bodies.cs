/*
 * Holds the long Spanish rich-text bodies: three how-to-play guides and the privacy policy. The
 * guides are compile-time constants joined from literals, the shared Title and Goal, and picture
 * constants, while the policy is a method because its contact and links arrive in a TextLinks
 * argument. Line breaks and sizes are written as tags inside the text, so each literal carries its
 * own spacing: a sentence split over two literals needs the space at the end of the first.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, on the English bodies' skeleton.
public sealed partial class SpanishLocalization
{
    /// <summary>
    /// Heading shared by the three guides. It brings its two closing breaks along, so a body can
    /// start its first paragraph straight after it.
    /// </summary>
    private const string Title = "<b><size=\"65\">Cómo jugar</size></b><br><br>";
    /// <summary>
    /// Has no break or trailing space, because the guides go on differently: Klondike and FreeCell
    /// end the paragraph here, while Spider adds a sentence about its two decks.
    /// </summary>
    private const string Goal = "El objetivo del juego es mover todas las cartas a los mazos de destino.";

    /// <summary>
    /// Being a const, this accepts only constant operands, the pictures included; a run-time value
    /// would not compile. Each picture stands beside the passage it belongs to, so its number does
    /// not follow reading order: zero, two, one. The Vegas figures belong together: 11 cards at 5
    /// points make 55, which lifts -52 to 3, while 10 cards still leave -2. If the starting score
    /// or the points per card change, the 11 has to be worked out again.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Hay cuatro mazos de destino, uno por palo. Cada mazo de destino se construye en orden ascendente, "
        + "empezando por el As y terminando por el Rey. Una carta de un mazo de destino puede volver a una columna "
        + "cuando las reglas de la columna lo permiten.<br><br>"
        + "<b>La baraja:</b><br>"
        + PictureTwo
        + "Las cartas que no se reparten en las columnas esperan boca abajo en la baraja. "
        + "Al tocar la baraja se pasan 1 o 3 cartas al descarte, según lo elegido en el menú de opciones. "
        + "La carta superior del descarte se puede mover a una columna o a un mazo de destino. "
        + "Cuando la baraja está vacía, al tocarla vuelven a ella todas las cartas del descarte.<br><br>"
        + "<b>Las columnas:</b><br>"
        + "El juego empieza con siete columnas: la primera tiene una carta, la segunda dos, y así hasta las siete "
        + "cartas de la última columna. Solo la carta superior de cada columna está boca arriba.<br><br>"
        + "1. Solo un Rey, o un grupo de cartas que empiece por un Rey, se puede colocar en una columna vacía.<br><br>"
        + "2. Las cartas se colocan en una columna en orden descendente y alternando los colores.<br>"
        + PictureOne
        + "Por ejemplo, un 9 rojo se puede colocar sobre un 10 negro, y una J negra sobre una Q roja.<br><br>"
        + "3. Un grupo de cartas se puede mover junto cuando se puede mover la primera carta del grupo. "
        + "Por ejemplo, un 6 negro sobre un 7 rojo se puede mover junto con el 7 sobre un 8 negro.<br><br>"
        + "Cuando una carta boca abajo de una columna queda libre, se le da la vuelta y se puede jugar.<br><br>"
        + "<b>Normas del modo Vegas:</b><br>"
        + "Con las normas del modo Vegas solo puedes recorrer la baraja una vez si sacas 1 carta, "
        + "y tres veces si sacas 3 cartas.<br><br>"
        + "El juego empieza con -52 puntos y cada carta que llega a un mazo de destino suma 5 puntos, "
        + "así que con 11 cartas en los mazos de destino ya tienes una puntuación positiva. Con la opción de puntuación "
        + "acumulativa activada, la puntuación pasa de un juego al siguiente hasta que la restableces en el menú de opciones.<br><br>"
        + "<b>Consejos:</b><br>"
        + "Toca una carta para moverla al siguiente espacio disponible, no hace falta arrastrarla. "
        + "Usa el botón Pista para ver los movimientos disponibles y el botón Deshacer para volver atrás un movimiento.<br><br>"
        + "No todos los juegos tienen solución. Si te quedas atascado, vuelve a empezar el juego "
        + "o juega un juego con solución desde el menú."
        + "<br><br>";

    /// <summary>
    /// Two rules that are easily confused are kept apart here. A single card may go onto any suit,
    /// so a 7 fits on every 8, but a group moves together only when it is of one suit, which is why
    /// 5, 4 and 3 of hearts move and the same run with a 4 of spades does not. The breaks also
    /// differ from the other guides: one stands before the title and none at the end.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " Se juega con dos barajas, repartidas en diez columnas.<br><br>"
        + "Un palo completo ordenado del Rey al As pasa solo a un mazo de destino.<br><br>"
        + "Una secuencia ordenada es un grupo de cartas del mismo palo en orden descendente.<br>"
        + PictureOne
        + "La carta superior de una columna, o una secuencia ordenada, se puede mover sobre una carta de un valor más "
        + "de cualquier palo. Por ejemplo, un 7 se puede mover sobre cualquier 8.<br>"
        + PictureZero
        + "Un 5, un 4 y un 3 de corazones se pueden mover juntos sobre cualquier 6, "
        + "pero un 5 de corazones, un 4 de picas y un 3 de corazones no se pueden mover juntos.<br><br>"
        + "Cuando una carta boca abajo de una columna queda libre, se le da la vuelta.<br><br>"
        + "Una columna vacía acepta cualquier carta o secuencia ordenada. Un Rey solo se puede mover a una columna "
        + "vacía, ya que ninguna carta es más alta que el Rey.<br><br>"
        + "Al tocar la baraja se reparte una carta nueva boca arriba en cada columna. Salvo que lo permita el menú de "
        + "opciones, no se puede repartir mientras haya una columna vacía.<br><br>"
        + "<b>Consejos:</b><br>"
        + "Forma secuencias de un solo palo siempre que puedas: las cartas de palos mezclados no se pueden mover juntas. "
        + "Intenta vaciar pronto una columna, te dará espacio para reordenar las demás.<br><br>"
        + "¡No te rindas! Casi todos los juegos se pueden ganar con la ayuda del botón Deshacer "
        + "(aunque la solución no siempre es fácil, sobre todo en el juego de 4 palos)";

    /// <summary>
    /// The figure of 3 spaces for 4 cards comes from moving one card at a time: three cards are
    /// parked, the fourth goes straight to its target and the three follow. In general n cards need
    /// n - 1 free spaces. The win rate near the end also appears among the Portuguese FreeCell
    /// tips, so a corrected figure has to be changed there as well.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Al principio todas las cartas se reparten boca arriba en ocho columnas, así que cada juego se puede "
        + "planear desde el primer movimiento. Hay cuatro casillas y cada casilla admite una carta.<br><br>"
        + "Hay cuatro mazos de destino, uno por palo, que se construyen del As al Rey. La carta superior de una "
        + "columna, o una carta de una casilla, se puede mover a un mazo de destino, a otra columna o a una casilla.<br><br>"
        + "Una carta se puede mover sobre una carta de un valor más y del otro color.<br>"
        + PictureTwo
        + "Por ejemplo, un 9 rojo se puede mover sobre un 10 negro.<br>"
        + PictureOne
        + "Cualquier carta suelta se puede mover a una casilla vacía.<br><br>"
        + "Una secuencia ordenada es un grupo de cartas en orden descendente y alternando los colores.<br><br>"
        + "Una secuencia ordenada solo se puede mover si hay suficientes espacios libres, columnas o casillas, para "
        + "moverla carta a carta. Por ejemplo, una secuencia de 4 cartas necesita 3 espacios libres.<br><br>"
        + "<b>Consejos:</b><br>"
        + "Planea con antelación y deja las casillas libres tanto tiempo como puedas: con todas ocupadas te quedan pocos movimientos.<br><br>"
        + "El 99.999 % de los juegos de carta blanca tienen solución, así que usa a menudo el botón Deshacer y ¡no te rindas!"
        + "<br><br>";

    /// <summary>
    /// Joins the contact and three links into the fixed wording, without checks: a null string
    /// would join as nothing and leave its sentence hanging, while a null argument would throw. The
    /// publisher's name, which occurs twice, and the effective date are typed into the text and
    /// have to be edited here. The numbering restarts under each heading, first for data stored
    /// directly and then for third parties, so a new item must go under the right one. The final
    /// full stop follows four breaks, which keeps them from being the end of the string.
    /// </summary>
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Política de privacidad</size></b><br><br>En vigor desde el 1 de julio de 2018<br><br>"
        + "Esta política de privacidad puede cambiar de vez en cuando. Cualquier cambio se publicará aquí, "
        + "así que te pedimos que la revises de vez en cuando.<br><br>"
        + "Las palabras nosotros, nos y nuestro se refieren a Tandrel Studios.<br><br>"
        + "Nos importa tu privacidad. Esta página te informa de nuestras políticas sobre la recopilación, el uso y la "
        + "divulgación de la información que recibimos de los usuarios de nuestras aplicaciones.<br><br>"
        + "Esta política explica qué información recopilamos cuando usas nuestras aplicaciones y sitios web, "
        + "y qué hacemos con ella. Al usar nuestras aplicaciones o sitios web, aceptas esta política.<br><br>"
        + "Esta política no cubre los sitios web y servicios de terceros que Tandrel Studios no posee ni controla, "
        + "ni nada de lo que decidas compartir en las redes sociales.<br><br>"
        + "<b>Contacto</b><br>"
        + "Si tienes alguna pregunta sobre esta política, puedes escribirnos a " + links.PrivacyContact + "<br><br>"
        + "<b>Datos recopilados y almacenados directamente por nosotros</b><br>"
        + "1. En los desafíos diarios almacenamos los datos de la clasificación: tu nombre en la clasificación, "
        + "el número del juego y las estadísticas del juego.<br>"
        + "2. No recopilamos ni almacenamos ninguna otra información personal, como tu nombre, dirección o teléfono. "
        + "Usamos la información solo para ofrecer y mejorar nuestras aplicaciones, y no la vendemos.<br><br>"
        + "<b>Datos recopilados y almacenados por terceros</b><br>"
        + "1. Nuestra red publicitaria muestra los anuncios de nuestras aplicaciones. Puede recopilar identificadores "
        + "del dispositivo, datos de uso y cookies. Su política de privacidad: " + links.AdNetworkPrivacyLink
        + "<br>Su configuración de anuncios: " + links.AdSettingsLink + "<br>"
        + "2. El servicio de análisis del fabricante de nuestro motor de juego recopila estadísticas de uso de nuestras "
        + "aplicaciones. Su política de privacidad: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "Estos terceros tienen sus propias políticas de privacidad, que se aplican a la información que recopilan. "
        + "Puedes restablecer el identificador de publicidad del dispositivo, o limitar el seguimiento de anuncios, "
        + "en los ajustes del dispositivo."
        + "<br><br><br><br>.";
}
