/*
 * Supplies the Hebrew game tips as pairs of a key and a text, in one list keyed by game family and
 * one keyed by exact variant. Hebrew letters are stored in reading order, while whatever reads
 * from left to right inside a tip is stored backwards. For the host and the inventor's name
 * AddTips does this with ReverseString; numbers of several digits are already typed backwards in
 * the literals. Both lists are extended with AddRange, so running the method again would double
 * the tips.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class HebrewLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. The website host and the
    // inventor's name are left-to-right runs, so they are joined in reversed.
    private void AddTips(TextLinks links)
    {
        // Short aliases for the family values, used only to keep the pairs below readable.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        // Reversed once here, then joined into five tips, so it must not be reversed again where
        // it is used. A host such as "abc.de" goes in as "ed.cba".
        var site = Common.ReverseString(links.WebsiteHostOf(Language.HEBREW));
        var inventor = Common.ReverseString(links.FreecellInventorName);

        // Numbers in these texts follow the same rule as the host: the year 1788 is typed 8871,
        // 1978 is typed 8791, and 99.999 is typed 999.99. Single digits stay as they are. When a
        // figure is changed, its digits must be entered last to first. A tip for two families
        // appears once under each.
        _allGameTypesTips.AddRange(
        [
            (every, "מצב המשחק הנוכחי תמיד נשמר כשהאפליקציה נסגרת, המשחק ימשיך מאותו המצב בפעם הבאה"),
            (every, "אינך חייב לגרור קלפים, נגיעה בקלף תזיז אותו אוטומטית למיקום הפנוי הבא"),
            (every, "נסה סוגי קלפים ורקעים אחרים מתפריט האפשרויות"),
            (every, "ההישגים שלך מפורטים בתפריט הסטטיסטיקות"),
            (every, "ניתן להדליק ולכבות את הצלילים מתפריט האפשרויות"),
            (every, "רוצה לשחק בדפדפן במחשב שלך? היכנס לאתר החינמי שלנו " + site),
            (every, "ניתן להתאים את המשחק ליד שמאל מתפריט האפשרויות"),
            (every, "ניקוד המשחק הסופי מבוסס על ניקוד המשחק, מספר המהלכים והזמן"),
            (every, "כפתור הרמז מציג את המהלכים האפשריים, לא בהכרח את המהלכים הנכונים או המתאימים ביותר"),
            (every, "ניתן לשחק באתגרים יומיים משלושים הימים האחרונים"),
            (every, "תוכל לשנות את הכינוי שלך בלוח השיאים של האתגר היומי מתפריט האפשרויות"),
            (klondike, "לפי ויקיפדיה, משחק הסוליטר הוזכר בספרות בפעם הראשונה בספר גרמני משנת 8871"),
            (klondike, "לכל משחקי האתגר היומי מובטח שקיים פתרון"),
            (spider, "לכל משחקי האתגר היומי מובטח שקיים פתרון"),
            (spider, "ניתן להדליק או לכבות את הסימון של קלפים הניתנים להזזה מתפריט האפשרויות"),
            (spider, "לכל סוג משחק יש את אתגרים היומיים שונים, נסה את כולם!"),
            (freecell, "לכל סוג משחק יש את האתגרים היומיים שלו, נסה את כולם!"),
            (klondike, "לעיתים השארת קלף בעמודה שלו עדיפה על העברתו לעמודת הבית, ישנם מצבים שבהם הדבר יסייע להזזה של קלפים כדי לפנות עמודות אחרות"),
            (freecell, "לעיתים השארת קלף בעמודה שלו עדיפה על העברתו לעמודת הבית, ישנם מצבים שבהם הדבר יסייע להזזה של קלפים כדי לפנות עמודות אחרות"),
            (klondike, "לעיתים, כדי לנצח, יש להחזיר קלפים מעמודות הבית אל העמודות הרגילות"),
            (klondike, "כשיש לך הזדמנות להפוך קלף באחת העמודות, זהו כמעט תמיד המהלך העדיף והמומלץ"),
            (klondike, "לפי " + site + " בערך ל 03 אחוז ממשחקי סוליטר 3 קלפים יש פתרון"),
            (spider, "לפי " + site + " לבערך 7 אחזים ממשחקי סוליטר עכביש 4 סדרות יש פתרון"),
            (spider, "אל תבזבז עמוד ריקה, השתמש בה בתור מקום אחסון זמני כדי להעביר קלפים בין עמודות אחרות"),
            (spider, "מוקדם במהלך המשחק, פינוי של אחת העמודות צריכה להיות בעדיפות ראשונה, גם על חשבון יצירת אי סדר בעמודות אחרות"),
            (spider, "למלך יש יתרון בכך שהוא הקלף היחיד שניתן להוריד מהמשחק מבלי להזיזו כלל"),
            (freecell, "ל 999.99% ממשחקי הפריסל יש פתרון, אם מצאת משחק שאין לו פתרון - שתף אותו עם אחרים!"),
            (freecell, "עמודה ריקה עדיפה על תא ריק מכיוון וניתן להזיז אליה יותר קלפים"),
            (freecell, "אל תזיז קלף אל תא ריק מבלי שיש לך תכנית כיצד להזיז אותו משם בחזרה לעמודות או לעמודות הבית"),
            (freecell, "אסטרטגיה טובה בתחילת משחק תהיה לנסות ולפנות עמודה, אבל אל תקריב יותר משני תאים על מנת להשיג זאת"),
            (freecell, "פריסל הומצא על ידי " + inventor + ", הוא מימש את גירסת המחשב הראשונה של המשחק ב 8791"),
        ]);

        // One text for both Spider variants played with several suits, where a tap can find a card
        // of another suit.
        const string tapOverOtherSuits = "ניתן לשנות מתפריט האפשרויות האם מגע בקלף ישקול להזיזו גם על קלפים מסדרה שונה";
        // These percentages are typed backwards too: 03 stands for 30 and 01 for 10. The keys are
        // exact variants, so the draw-one and draw-three figures stay apart, which a Klondike
        // family key could not do.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "לפי " + site + " בערך ל 03 אחוז ממשחקי סוליטר קלף אחד יש פתרון"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "לפי " + site + " בערך ל 01 אחוז ממשחקי סוליטר 3 קלפים יש פתרון"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
