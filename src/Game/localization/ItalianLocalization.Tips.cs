/*
 * Fills the two tip lists of the Italian table: one pairs a tip with a game group, the other with
 * one exact game type. The texts are complete once AddTips returns, with the website host and the
 * inventor's name from TextLinks already joined in, so a later change of links does not reach
 * them. It appends and clears nothing, so a second call on the same table would double the tips,
 * and both lists must exist before it runs.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class ItalianLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. Tip 12 opens with a tab,
    // tips 13 and 14 with a bullet and a tab, as they are stored.
    private void AddTips(TextLinks links)
    {
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        var site = links.WebsiteHostOf(Language.ITALIAN);
        // Some tips open with the site's name, so its first letter is raised for the start of a
        // sentence. The length check is needed because site[0] throws on an empty text; with a
        // single letter, site[1..] is simply empty. The invariant culture keeps the result the
        // same on every device: under Turkish rules an "i" would become a dotted capital.
        var capitalSite = site.Length == 0 ? site : char.ToUpperInvariant(site[0]) + site[1..];

        // A row carries a single group, so a tip meant for two games is stored twice, such as the
        // one on guaranteed solutions for Klondike and Spider; reword both copies together. The
        // first eleven rows are for every game, and the rows after them mix the three groups.
        _allGameTypesTips.AddRange(
        [
            (every, "Devi uscire dal gioco mentre giochi? Non preoccuparti, le statistiche della tua partita vengono sempre salvate quando esci"),
            (every, "Non devi trascinare la carta - Fare tap sulla carta la muoverà sul prossimo posto disponibile"),
            (every, "Prova mazzi di carte e sfondi diversi dal menu delle opzioni"),
            (every, "I tuoi progressi vengono mostrati sotto il menu delle statistiche"),
            (every, "Puoi impostare i suoni su on o off dal menu delle opzioni"),
            (every, "Vuoi giocare dal tuo computer? Guarda il nostro sito gratuito!" + site),
            (every, "Puoi impostare la modalità mancino dal menu delle opzioni"),
            (every, "Il punteggio finale si basa sul punteggio base della partita, numero di mosse e tempo"),
            (every, "Il pulsante Aiuto mostra tutte le mosse disponibili, non necessariamente quelle corrette"),
            (every, "Puoi giocare le sfide giornaliere dei 30 giorni precedenti"),
            (every, "Puoi cambiare il tuo nickname della classifica della sfida giornaliera dal menu delle opzioni"),
            (klondike, "\tSecondo Wikipedia, la prima volta che è stata usata la parola “solitario” in letteratura è in un libro tedesco del 1788"),
            (klondike, "⦁\tLe partite della sfida giornaliera hanno una soluzione garantita"),
            (spider, "⦁\tLe partite della sfida giornaliera hanno una soluzione garantita"),
            (spider, "Puoi abilitare o disabilitare l’evidenziamento delle carte da muovere dal menu delle opzioni"),
            (spider, "Ogni variante di gioco ha la sua sfida giornaliera - giocali tutti!"),
            (freecell, "Ogni variante di gioco ha la sua sfida giornaliera - giocali tutti!"),
            (klondike, "Non avere sempre fretta di mandare le carte alla base, a volte lasciare una carta in una colonna assicura libertà di movimento di altre carte"),
            (freecell, "Non avere sempre fretta di mandare le carte alla base, a volte lasciare una carta in una colonna assicura libertà di movimento di altre carte"),
            (klondike, "A volte, per poter vincere, è necessario spostare una carta dalla base di nuovo alla colonna"),
            (klondike, "Quando hai la possibilità di scoprire una carta, fai quella mossa e metti da parte le altre priorità"),
            (spider, capitalSite + " dice che la percentuale globale di vittoria per la variante 4 semi è del 7 %"),
            (spider, "Non sprecare una colonna vuota - usala per mettere temporaneamente delle carte mentre le trasferisci tra le colonne"),
            (spider, "All’inizio del gioco, lasciare una colonna vuota dovrebbe essere una priorità, anche a costo di mettere in disordine altre colonne"),
            (spider, "Non sottovalutare il re - è l’unica carta che può essere rimossa senza che il giocatore la muova mai"),
            (freecell, "Il 99,999 % delle partite di Freecell si possono risolvere, se ne trovi una irrisolvibile condividila con gli altri!"),
            (freecell, "Una colonna libera è meglio di una cella, perché può contenere più carte"),
            (freecell, "Non muovere una carta verso una cella senza sapere come e quando possa essere rimessa in una colonna"),
            (freecell, "Una buona strategia di inizio partita potrebbe essere tentare di liberare una colonna, ma non sacrificare più di due celle per una colonna vuota"),
            (freecell, "Freecell è stato inventato da " + links.FreecellInventorName + ", che nel 1978 ne ha realizzato la prima versione per computer"),
        ]);

        // Shared by the 2-suit and 4-suit Spider rows below. The 1-suit game gets no such row,
        // since it has no different suit to move onto.
        const string tapOverOtherSuits =
            "Puoi impostare dal menu delle opzioni se fare tap su una carta significa muoverla su altre carte di semi diversi";
        // Keyed by exact type because the wording holds for one variant only: the 30 % win rate
        // belongs to drawing 1 card and the 10 % to drawing 3, so a group-wide row would show the
        // wrong figure to half the Klondike players.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, capitalSite + " dice che la percentuale globale di vittoria del Solitario a 1 carta è del 30 %"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, capitalSite + " dice che la percentuale globale di vittoria del Solitario a 3 carte è del 10 %"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
