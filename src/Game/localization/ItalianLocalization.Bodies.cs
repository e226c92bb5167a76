/*
 * Holds the Italian rich-text bodies of the how-to-play window for Klondike, Spider and Freecell,
 * and the body of the privacy policy. The three game bodies are constants joined at compile time
 * from the shared heading, the shared goal sentence, the picture markers and literal text, so
 * whatever is joined into them must itself be a constant. The policy is a method instead, because
 * its contact and addresses come from a TextLinks object at run time. Line breaks are written as
 * <br> tags inside the strings; the line ends of the source add nothing to the text.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, on the English bodies' skeleton.
public sealed partial class ItalianLocalization
{
    /// <summary>
    /// Heading shared by the three game bodies. It brings its own two breaks, so the text joined
    /// after it starts below a blank line, and it closes both its tags, so the size and the bold do
    /// not run on into the body.
    /// </summary>
    private const string Title = "<b><size=\"65\">Come giocare</size></b><br><br>";
    /// <summary>
    /// Ends without a break or a space, because its users go on differently: Klondike and Freecell
    /// add two breaks and start a new paragraph, while Spider adds a space and a further sentence
    /// in the same paragraph. A break added here would split Spider's opening and widen the gap in
    /// the other two.
    /// </summary>
    private const string Goal = "Lo scopo del gioco è spostare tutte le carte nelle basi.";

    /// <summary>
    /// One text serves drawing 1 and 3 cards, normal and Vegas rules alike, so it names both
    /// variants where they differ: one pass through the stock when turning 1 card, three when
    /// turning 3. The Vegas example is worked out from its own numbers: at -52 points and 5 per
    /// card, 10 cards give -2 and 11 give +3, so 11 is the first count with a positive score.
    /// Change the start, the points or the count together. The pictures stand in the order zero,
    /// two, one, each beside the passage it belongs to, not in numeric order.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Ci sono quattro basi, una per ogni seme. Ogni base si costruisce in ordine crescente, "
        + "dall’Asso fino al Re. Una carta in una base può tornare in una colonna "
        + "quando le regole della colonna lo permettono.<br><br>"
        + "<b>La riserva:</b><br>"
        + PictureTwo
        + "Le carte non distribuite nelle colonne aspettano coperte nella riserva. "
        + "Un tap sulla riserva sposta 1 o 3 carte negli scarti, come scelto nel menu delle opzioni. "
        + "La carta in cima agli scarti può essere spostata in una colonna o in una base. "
        + "Quando la riserva è vuota, un tap su di essa rimette nella riserva tutte le carte degli scarti.<br><br>"
        + "<b>Le colonne:</b><br>"
        + "La partita inizia con sette colonne: la prima ha una carta, la seconda due, e così via fino alle sette "
        + "carte dell’ultima colonna. Solo la carta in cima a ogni colonna è scoperta.<br><br>"
        + "1. Solo un Re, o un gruppo di carte che inizia con un Re, può essere messo in una colonna vuota.<br><br>"
        + "2. Le carte si mettono in una colonna in ordine decrescente e a colori alterni.<br>"
        + PictureOne
        + "Per esempio, un 9 rosso può andare su un 10 nero, e un Fante nero su una Regina rossa.<br><br>"
        + "3. Un gruppo di carte si può spostare insieme quando si può spostare la prima carta del gruppo. "
        + "Per esempio, un 6 nero su un 7 rosso può essere spostato insieme al 7 su un 8 nero.<br><br>"
        + "Quando una carta coperta di una colonna resta libera, viene girata e può essere giocata.<br><br>"
        + "<b>Regole Vegas:</b><br>"
        + "Con le regole Vegas puoi passare la riserva una sola volta quando giri 1 carta, "
        + "e tre volte quando giri 3 carte.<br><br>"
        + "La partita parte da -52 punti e ogni carta messa in una base vale 5 punti, "
        + "quindi con 11 carte nelle basi il punteggio è già positivo. Con l’opzione del punteggio cumulativo attiva, "
        + "il punteggio passa da una partita all’altra finché non lo resetti dal menu delle opzioni.<br><br>"
        + "<b>Consigli:</b><br>"
        + "Fai tap su una carta per spostarla sul prossimo posto disponibile, non serve trascinarla. "
        + "Usa il pulsante Aiuto per vedere le mosse disponibili, e il pulsante Annulla per tornare indietro di una mossa.<br><br>"
        + "Non tutte le partite hanno una soluzione. Se resti bloccato, ricomincia la partita "
        + "o gioca una partita risolvibile dal menu."
        + "<br><br>";

    /// <summary>
    /// Opens with an extra break before the heading and ends without closing breaks, unlike the
    /// Klondike and Freecell bodies. Only pictures one and zero are used, in that order. The
    /// examples keep two rules apart: a card may land on a higher one of any suit, so a 7 goes on
    /// any 8, but a group moves only when it is of one suit, so 5, 4 and 3 of hearts move together
    /// while a 4 of spades between them stops the move. A translation that blurs the two would
    /// teach a wrong move.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " Si gioca con due mazzi di carte, distribuiti in dieci colonne.<br><br>"
        + "Un seme completo ordinato dal Re all’Asso va da solo in una base.<br><br>"
        + "Una sequenza ordinata è un gruppo di carte dello stesso seme in ordine decrescente.<br>"
        + PictureOne
        + "La carta in cima a una colonna, o una sequenza ordinata, può andare su una carta di valore superiore "
        + "di qualsiasi seme. Per esempio, un 7 può andare su qualsiasi 8.<br>"
        + PictureZero
        + "Un 5, un 4 e un 3 di cuori possono andare insieme su qualsiasi 6, "
        + "ma un 5 di cuori, un 4 di picche e un 3 di cuori non possono essere spostati insieme.<br><br>"
        + "Quando una carta coperta di una colonna resta libera, viene girata.<br><br>"
        + "Una colonna vuota accetta qualsiasi carta o sequenza ordinata. Un Re può andare solo in una colonna vuota, "
        + "perché nessuna carta è più alta del Re.<br><br>"
        + "Un tap sulla riserva distribuisce una nuova carta scoperta su ogni colonna. Se non è permesso nel menu "
        + "delle opzioni, non si può distribuire mentre una colonna è vuota.<br><br>"
        + "<b>Consigli:</b><br>"
        + "Costruisci sequenze di un solo seme quando puoi: le carte di semi diversi non si spostano insieme. "
        + "Cerca di liberare presto una colonna, ti dà spazio per riordinare le altre.<br><br>"
        + "Non arrenderti! Quasi tutte le partite si possono vincere con l’aiuto del pulsante Annulla "
        + "(anche se la soluzione non sarà sempre facile, soprattutto con 4 semi)";

    /// <summary>
    /// The sequence example counts one place fewer than the cards: to move 4 cards one at a time, 3
    /// are parked, the last goes straight to its target and the 3 follow, hence 3 free places. The
    /// comma in 99,999 % is the Italian decimal mark, so the figure is just under one hundred; the
    /// same figure stands in a Freecell tip, and the two should change together.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "All’inizio tutte le carte sono distribuite scoperte in otto colonne, quindi ogni partita si può pianificare "
        + "dalla prima mossa. Ci sono quattro celle, ognuna può contenere una carta.<br><br>"
        + "Ci sono quattro basi, una per ogni seme, costruite dall’Asso al Re. La carta in cima a una colonna, o una "
        + "carta in una cella, può andare in una base, in un’altra colonna o in una cella.<br><br>"
        + "Una carta può andare su una carta di valore superiore dell’altro colore.<br>"
        + PictureTwo
        + "Per esempio, un 9 rosso può andare su un 10 nero.<br>"
        + PictureOne
        + "Qualsiasi carta singola può andare in una cella vuota.<br><br>"
        + "Una sequenza ordinata è un gruppo di carte in ordine decrescente e a colori alterni.<br><br>"
        + "Una sequenza ordinata si può spostare solo se ci sono abbastanza posti liberi, colonne o celle, per "
        + "spostarla una carta alla volta. Per esempio, una sequenza di 4 carte richiede 3 posti liberi.<br><br>"
        + "<b>Consigli:</b><br>"
        + "Pensa in anticipo e tieni libere le celle il più a lungo possibile: con tutte le celle occupate restano poche mosse.<br><br>"
        + "Il 99,999 % delle partite di Freecell ha una soluzione, quindi usa spesso il pulsante Annulla e non arrenderti!"
        + "<br><br>";

    /// <summary>
    /// Joins the contact and three addresses from links into the text on each call: the advertising
    /// network's policy, its ad settings and the analytics service's policy. A null among these
    /// would join as nothing and leave a sentence without its address, with no exception, whereas a
    /// null links object throws. The heading is written out here because Title belongs to the
    /// how-to-play bodies, and the effective date is plain text that has to be edited by hand. The
    /// text ends with four breaks and a lone full stop, so its last line is not an empty one.
    /// </summary>
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Privacy Policy</size></b><br><br>In vigore dal 1° luglio 2018<br><br>"
        + "Questa informativa sulla privacy può cambiare di tanto in tanto. Ogni modifica sarà pubblicata qui, "
        + "quindi ti chiediamo di rileggerla ogni tanto.<br><br>"
        + "Le parole noi, ci e nostro si riferiscono a Tandrel Studios.<br><br>"
        + "Teniamo alla tua privacy. Questa pagina descrive le nostre regole sulla raccolta, l’uso e la "
        + "divulgazione delle informazioni che riceviamo dagli utenti delle nostre applicazioni.<br><br>"
        + "Questa informativa spiega quali informazioni raccogliamo quando usi le nostre applicazioni e i nostri siti "
        + "e che cosa ne facciamo. Usando le nostre applicazioni o i nostri siti, accetti questa informativa.<br><br>"
        + "Questa informativa non riguarda i siti e i servizi di altri che Tandrel Studios non possiede né controlla, "
        + "né ciò che scegli di condividere sui social media.<br><br>"
        + "<b>Contatti</b><br>"
        + "Per qualsiasi domanda su questa informativa, puoi scriverci a " + links.PrivacyContact + "<br><br>"
        + "<b>Cosa raccogliamo e conserviamo direttamente</b><br>"
        + "1. Per le partite della sfida giornaliera conserviamo i dati della classifica: il tuo nickname, "
        + "il numero della partita e le statistiche della partita.<br>"
        + "2. Non raccogliamo né conserviamo altre informazioni personali, come il tuo nome, indirizzo o numero di "
        + "telefono. Usiamo le informazioni solo per fornire e migliorare le nostre applicazioni, e non le vendiamo.<br><br>"
        + "<b>Cosa raccolgono e conservano terze parti</b><br>"
        + "1. La nostra rete pubblicitaria mostra gli annunci nelle nostre applicazioni. Può raccogliere identificativi "
        + "del dispositivo, dati di utilizzo e cookie. La sua informativa sulla privacy: " + links.AdNetworkPrivacyLink
        + "<br>Le sue impostazioni degli annunci: " + links.AdSettingsLink + "<br>"
        + "2. Il servizio di analisi del produttore del nostro motore di gioco raccoglie statistiche di utilizzo delle "
        + "nostre applicazioni. La sua informativa sulla privacy: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "Queste terze parti hanno le proprie informative sulla privacy, che valgono per le informazioni che raccolgono. "
        + "Puoi reimpostare l’identificativo pubblicitario del dispositivo, o limitare il tracciamento degli annunci, "
        + "nelle impostazioni del dispositivo."
        + "<br><br><br><br>.";
}
