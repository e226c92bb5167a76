/*
 * Builds the long English texts for the how-to-play window of Klondike, Spider and Freecell, and
 * for the privacy policy. The three game bodies are constants that the compiler joins from shared
 * pieces: a title, the goal sentence and picture blocks, with the rules of each game written
 * between them. The policy is a method instead, because its contact and links are known only when
 * a TextLinks is passed in. Nothing here reads the mark-up; the label that shows the text does, so
 * a broken tag still compiles and shows up only on screen.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, in the rich-text label's mark-up. A picture
// (<sprite=N>) stands on its own line and is followed by eight line breaks that leave room for it.
public sealed partial class EnglishLocalization
{
    /// <summary>
    /// Ends in two breaks, so a body can go on with its first sentence at once. The quotes around
    /// 65 belong to the tag and are escaped for C#, not for the label.
    /// </summary>
    private const string Title = "<b><size=\"65\">How to Play</size></b><br><br>";
    /// <summary>
    /// The number picks the sprite, not its place in the text: the Klondike and Freecell bodies
    /// show 0, 2, 1 and the Spider body shows 1, 0. The constant has no break in front, so the text
    /// before it must end in &lt;br&gt;, or the picture lands on the same line as the words.
    /// </summary>
    private const string Picture0 = "<sprite=0>" + RoomForPicture;
    private const string Picture1 = "<sprite=1>" + RoomForPicture;
    private const string Picture2 = "<sprite=2>" + RoomForPicture;
    /// <summary>
    /// Constants may refer to one declared further down, so the order of these lines is free. The
    /// value equals PictureRoom in BaseLocalization but is a separate constant; changing the room
    /// there leaves the pictures of these bodies as they are.
    /// </summary>
    private const string RoomForPicture = "<br><br><br><br><br><br><br><br>";
    /// <summary>
    /// Has no break or blank at its end, since the Spider body continues the same paragraph while
    /// the other two start a new one.
    /// </summary>
    private const string Goal = "The goal of the game is to move all the cards to the foundations.";

    /// <summary>
    /// The pieces are joined with nothing between them, so a piece that stops in mid-paragraph must
    /// keep its closing blank, or two words run together. The numbers in the wording hang together:
    /// a Vegas game starts at -52 and earns 5 a card, so 10 cards give -2 and 11 cards give 3, the
    /// first positive score. Change one of the three figures and the others must be worked out
    /// again. The rules are only described here, so a change to the game's own rules has to be
    /// repeated in this text.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + Picture0
        + "There are four foundations, one for each suit. Each foundation is built up in ascending order, "
        + "starting with the Ace and ending with the King. A card on a foundation can be moved back to a pile "
        + "when the pile rules allow it.<br><br>"
        + "<b>The stock:</b><br>"
        + Picture2
        + "The cards that are not dealt to the piles wait face down in the stock. "
        + "Tapping the stock moves 1 or 3 cards to the waste, as chosen in the options menu. "
        + "The top card of the waste can be moved to a pile or to a foundation. "
        + "When the stock is empty, tapping it returns all the cards of the waste to the stock.<br><br>"
        + "<b>The piles:</b><br>"
        + "The game starts with seven piles: the first pile has one card, the second two, and so on up to seven "
        + "cards in the last pile. Only the top card of each pile is face up.<br><br>"
        + "1. Only a King, or a group of cards starting with a King, can be placed on an empty pile.<br><br>"
        + "2. Cards are placed on a pile in descending order and in alternate colors.<br>"
        + Picture1
        + "For example, a red 9 can be placed on a black 10, and a black Jack can be placed on a red Queen.<br><br>"
        + "3. A group of cards can be moved together when the first card of the group can be moved. "
        + "For example, a black 6 lying on a red 7 can be moved together with the 7 onto a black 8.<br><br>"
        + "Whenever a face-down card in a pile is uncovered, it is turned over and can be played.<br><br>"
        + "<b>Vegas Rules:</b><br>"
        + "With Vegas rules you may go through the stock only once when drawing 1 card, "
        + "and three times when drawing 3 cards.<br><br>"
        + "A game starts at -52 points, and each card moved to a foundation earns 5 points, "
        + "so 11 cards on the foundations already give you a positive score. With the cumulative score option on, "
        + "your score is carried from game to game until you reset it from the options menu.<br><br>"
        + "<b>Tips:</b><br>"
        + "Tap a card to move it to the next available spot, there is no need to drag it. "
        + "Use the hint button to see the available moves, and the undo button to take a move back.<br><br>"
        + "Not every game has a solution. If you get stuck, start the game again, "
        + "or play a solvable game from the menu."
        + "<br><br>";

    /// <summary>
    /// Unlike the other two bodies, this one opens with a break before the title and closes without
    /// any, so text appended to it would need its own breaks. The two examples show different
    /// rules: a single 7 may go onto an 8 of any suit, but a group moves only when it is all one
    /// suit, which is why 5, 4, 3 of hearts can move and the same ranks with a spade among them
    /// cannot. The curly apostrophe is not an ASCII character, so the font has to contain it.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " The game is played with two packs of cards, dealt to ten piles.<br><br>"
        + "A full suit ordered from King down to Ace moves to a foundation by itself.<br><br>"
        + "An ordered set is a group of cards of the same suit in descending order.<br>"
        + Picture1
        + "The top card of a pile, or an ordered set, can be moved onto a card one rank higher of any suit. "
        + "For example, a 7 can be moved onto any 8.<br>"
        + Picture0
        + "A 5, 4 and 3 of hearts can be moved together onto any 6, "
        + "but a 5 of hearts, a 4 of spades and a 3 of hearts cannot be moved together.<br><br>"
        + "Whenever a face-down card in a pile is uncovered, it is turned over.<br><br>"
        + "An empty pile can take any card or ordered set. A King can only be moved to an empty pile, "
        + "since no card is higher than a King.<br><br>"
        + "Tapping the stock deals one new card face up onto every pile. Unless allowed in the options menu, "
        + "the stock cannot be dealt while a pile is empty.<br><br>"
        + "<b>Tips:</b><br>"
        + "Build ordered sets of one suit whenever you can, cards of mixed suits cannot be moved together. "
        + "Try to empty a pile early in the game, it gives you room to rearrange the other piles.<br><br>"
        + "Don’t give up! Almost every game can be won with the help of the undo button "
        + "(may not be an easy solution though, especially for the 4-suits game)";

    /// <summary>
    /// The example of 4 cards and 3 empty spots follows from moving one card at a time: three cards
    /// wait in the spots, the fourth goes straight to its target, then the three follow in reverse
    /// order. A set of n cards so needs n - 1 spots by this simple count, and a new example should
    /// keep to it.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + Picture0
        + "All the cards are dealt face up to eight piles at the start, so every game can be planned from the first "
        + "move. There are four cells, each cell can hold one card.<br><br>"
        + "There are four foundations, one for each suit, built up from Ace to King. The top card of a pile, or a "
        + "card in a cell, can be moved to a foundation, to another pile or to a cell.<br><br>"
        + "A card can be moved onto a card one rank higher of the other color.<br>"
        + Picture2
        + "For example, a red 9 can be moved onto a black 10.<br>"
        + Picture1
        + "Any single card can be moved to an empty cell.<br><br>"
        + "An ordered set is a group of cards in descending order and in alternate colors.<br><br>"
        + "An ordered set can be moved only when there are enough empty spots, piles or cells, to move it "
        + "one card at a time. For example, a set of 4 cards needs 3 empty spots.<br><br>"
        + "<b>Tips:</b><br>"
        + "Plan ahead and keep the cells free for as long as you can, a full set of cells leaves you few moves.<br><br>"
        + "99.999% of all Freecell games have a solution, so use the undo button often and don’t give up!"
        + "<br><br>";

    /// <summary>
    /// Builds a new string on each call from the fixed wording and four members of the links: the
    /// contact, the ad network's policy, its ad settings and the analytics policy. Each is inserted
    /// as it stands, so any mark-up that makes it clickable must already be in it, and a null one
    /// leaves a gap after its label instead of failing. The effective date is plain text and does
    /// not follow changes to the wording. The last full stop comes after four breaks, so the text
    /// ends in a visible character.
    /// </summary>
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Privacy Policy</size></b><br><br>Effective as of July 1st 2018<br><br>"
        + "This privacy policy may change from time to time. Any change will be posted here, "
        + "so please review it from time to time.<br><br>"
        + "The words We, Us and Our refer to Tandrel Studios.<br><br>"
        + "We care about your privacy. This page tells you about our policies regarding the collection, use and "
        + "disclosure of information we receive from the users of our applications.<br><br>"
        + "This policy explains what information we collect when you use our applications and websites, "
        + "and what we do with it. By using our applications or websites, you consent to this policy.<br><br>"
        + "This policy does not cover websites and services of others that Tandrel Studios does not own or control, "
        + "nor anything you choose to share on social media.<br><br>"
        + "<b>Contact</b><br>"
        + "If you have any questions about this policy, you can contact us at " + links.PrivacyContact + "<br><br>"
        + "<b>What We Collect and Store Directly</b><br>"
        + "1. For daily challenge games we store the leaderboard data: your nickname, "
        + "the game's number and the game's statistics.<br>"
        + "2. We do not collect or store any other personal information, such as your name, address or phone number. "
        + "We use the information only to provide and improve our applications, and we do not sell it.<br><br>"
        + "<b>What Third-Parties Collect and Store</b><br>"
        + "1. Our ad network shows the ads in our applications. It may collect device identifiers, "
        + "usage data and cookies. Its privacy policy: " + links.AdNetworkPrivacyLink
        + "<br>Its ad settings: " + links.AdSettingsLink + "<br>"
        + "2. The analytics service of our game engine's maker collects usage statistics of our applications. "
        + "Its privacy policy: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "These third parties have their own privacy policies, which apply to the information they collect. "
        + "You can reset your device's advertising identifier, or limit ad tracking, in your device's settings."
        + "<br><br><br><br>.";
}
