/*
 * Supplies the German game tips as pairs of a key and a text. AddTips is the last step of the
 * GermanLocalization constructor, which hands over the TextLinks object it has already read. The
 * tips go into two lists: _allGameTypesTips is keyed by game family, _allSpecificGamesTips by one
 * exact game variant. Both are extended with AddRange, so the lists must exist beforehand, and a
 * second call would enter every tip twice.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class GermanLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. Some tips have no blank after a
    // full stop, as they are written. Tip 32 gives the draw-three figure (10 %), as the English tip does.
    private void AddTips(TextLinks links)
    {
        // These four names are compile-time aliases that keep the table below narrow. They add no
        // values of their own, so a pair marked every holds plain COMPLETE_COLLECTION.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        // Looked up once and joined into four tips: the one about playing on a PC and the three
        // that quote a winning percentage. The result becomes part of the finished strings, so a
        // later change of the links does not reach them.
        var site = links.WebsiteHostOf(Language.GERMAN);

        // A pair carries a single family, so a tip meant for two families but not for all is
        // entered once for each, as with the guaranteed solution for Klondike and Spider. A change
        // of wording has to be made in both copies. This call adds 30 pairs: 11 for every game,
        // then 19 for single families.
        _allGameTypesTips.AddRange(
        [
            (every, "Müssen Sie das Spiel während des Spiels unterbrechen? Keine Sorge.Ihr Spiel wird stets gespeichert, wenn Sie die App verlassen"),
            (every, "Sie müssen eine Karte nicht ziehen – Ein Tippen auf die Karte bewegt sie zum nächsten freien Platz"),
            (every, "Versuchen Sie verschiedene Kartensets und Hintergründe im Optionsmenü auswählen"),
            (every, "Ihre Erfolge werden im Statistikmenü angezeigt"),
            (every, "Sie können den Ton im Optionsmenü ausschalten"),
            (every, "Möchten Sie auf dem PC spielen? Besuchen Sie unsere kostenlose Website " + site),
            (every, "Sie können im Optionsmenü in den Linkshändermodus wechseln."),
            (every, "Der finale Spielpunktestand basiert auf dem Basispunktestand des Spiels, der Zeit und der Zahl der Züge"),
            (every, "Der Hinweisbutton zeigt alle verfügbaren Züge, aber nicht immer den besten Zug"),
            (every, "Sie können die täglichen Herausforderungen der letzten 30 Tage spielen"),
            (every, "Sie können Ihren Spitznamen in der Rangliste der täglichen Herausforderung im Optionsmenü ändern"),
            (klondike, "Laut Wikipedia wurde Solitaire das erste Mail in einem deutschen Buch von 1788 erwähnt"),
            (klondike, "Spiele der täglichen Herausforderung haben eine garantierte Lösung"),
            (spider, "Spiele der täglichen Herausforderung haben eine garantierte Lösung"),
            (spider, "Sie können das Hervorheben von Zügen im Optionsmenü an-und ausschalten"),
            (spider, "Jede Spielvariante hat ihre eigene tägliche Herausforderung – Spielen Sie sie alle!"),
            (freecell, "Jede Spielvariante hat ihre eigene tägliche Herausforderung – Spielen Sie sie alle!"),
            (klondike, "Verschieben Sie nicht immer Karten zur Ablage.Manchmal ermöglicht eine Karte auf dem Stapel das Bewegen anderer Karten"),
            (freecell, "Verschieben Sie nicht immer Karten zur Ablage.Manchmal ermöglicht eine Karte auf dem Stapel das Bewegen anderer Karten"),
            (klondike, "Manchmal muss eine Karte von der Ablage wieder zurück auf den Stapel gelegt werden, um zu gewinnen"),
            (klondike, "Verdeckte Karten sollten immer befreit werden.Stellen Sie andere Prioritäten hinten an"),
            (spider, "Laut " + site + " liegt die Siegwahrscheinlichkeit für ein 4 Farben Spiel bei 7 %"),
            (spider, "Verschwenden Sie keine leere Spalte – nutzen Sie sie, um zeitweise leere Karten abzulegen, wenn Sie sie zwischen Spalten bewegen"),
            (spider, "Zu Beginn des Spiels sollten leere Spalten erzeugt werden.Selbst, wenn man damit andere Spalten durcheinanderbringt"),
            (spider, "Unterschätzen Sie den König nicht – Er ist die einzige Karte, die entfernt werden kann, ohne dass der Spieler sie bewegt"),
            (freecell, "99,999 % aller Freecell - Spiele sind lösbar.Wenn Sie ein unlösbares Spiel finden, teilen Sie es mit anderen!"),
            (freecell, "Eine freie Spalte ist besser als eine Zelle, da sie mehr Karten aufnehmen kann"),
            (freecell, "Ziehen Sie keine Karte in eine Zelle, ohne zu wissen, wie und wann Sie sie wieder auf den Stapel zurückziehen können"),
            (freecell, "Eine gute Strategie für den Spielanfang ist, zu versuchen, eine Spalte zu leeren. Opfern Sie aber nicht mehr als zwei Zellen für eine leere Spalte"),
            (freecell, "Freecell wurde von " + links.FreecellInventorName + " erfunden, der 1978 die erste Computerversion programmierte"),
        ]);

        // Shared by the two-suit and the four-suit Spider entries, so that their wording cannot
        // drift apart.
        const string tapOverOtherSuits =
            "Sie können im Optionsmenü einstellen, ob das Tippen auf eine Karte dazu führt, dass diese auf Karten anderer Farben gelegt wird";
        // Counting runs on from the 30 tips above: draw one is 31 and draw three is 32, the number
        // used in the note on this method. One-suit Spider has no entry, because with a single
        // suit there are no cards of another suit to tap onto.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "Laut " + site + " liegt die weltweite Gewinnwahrscheinlichkeit für Solitaire Zieh 1 bei 30 %"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "Laut " + site + " liegt die weltweite Gewinnwahrscheinlichkeit für Solitaire Zieh 3 bei 10 %"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
