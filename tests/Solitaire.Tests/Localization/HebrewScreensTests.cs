/*
 * Runs a real table scene, switches its language while a game is open and reads the labels back.
 * The constructor deals a tiny game into the scene, each test calls the helper that changes to
 * Hebrew and steps the engine, and then compares label text and direction with the table the
 * helper returned. The tests cover the bar's counters and buttons, the in-game notice and a
 * pop-up.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Solitaire.Tests.UI;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The game scene's interface in Hebrew: labels that show a Hebrew text draw right to left without each screen
/// asking, the bar's counters carry their numbers stored for that display, and the in-game notice, which draws
/// left to right and gets its text reversed, never wraps (wrapped lines of a reversed text would change places).
/// </summary>
public sealed class HebrewScreensTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(1280, 800);
    private readonly TinyGame _game;

    /// <summary>
    /// The scene field is initialised before this body runs, so the deal has a scene to go into.
    /// xUnit creates the class anew for each test, which gives each one its own scene and game.
    /// </summary>
    public HebrewScreensTests() => _game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);

    public void Dispose() => _scene.Dispose();

    private static GameUIManager Bar => Singletons.Instance!.GameUIManager!;

    /// <summary>
    /// Steps the engine once after the change, so callers read the labels after a frame has run.
    /// </summary>
    private HebrewLocalization ToHebrew()
    {
        var table = new HebrewLocalization();
        _scene.UI.ChangeLanguage(table);
        _scene.Engine.Step();
        return table;
    }

    [Fact]
    public void Bar_buttons_and_counters_show_right_to_left_with_their_numbers_stored_reversed()
    {
        // The move and the 12.2 seconds come before the language change, so the change itself has
        // to rewrite counters that already hold values. The clock shows whole seconds: 0:12 is
        // stored as "21:0".
        _game.MoveWasAttempted();
        _game.AutoMoveCard(_game.Pile(0).TopCard!);
        _scene.Settle();
        _scene.Engine.StepSeconds(12.2);
        var table = ToHebrew();

        Assert.Equal(table.ScoreText(_game.Statistics.CumulativeScore), Bar.scoreText.Text);
        Assert.Equal("מהלכים: 1", Bar.movesText.Text);
        Assert.Equal("זמן: 21:0", Bar.timeText.Text);
        Assert.Equal("אפשרויות", Bar.optionsText.Text);
        Assert.All(new[] { Bar.scoreText, Bar.movesText, Bar.timeText, Bar.optionsText, Bar.undoText }, label => Assert.True(label.IsRightToLeft));

        // No frame is stepped here, so the texts and directions must already be right when the
        // language change returns.
        _scene.UI.ChangeLanguage(new EnglishLocalization());
        Assert.Equal("Time: 0:12", Bar.timeText.Text);
        Assert.All(new[] { Bar.scoreText, Bar.timeText, Bar.optionsText }, label => Assert.False(label.IsRightToLeft));
    }

    [Theory]
    [InlineData(NotificationType.NO_HINTS)]
    [InlineData(NotificationType.CANT_DEAL_ON_EMPTY_PILE)]
    [InlineData(NotificationType.NUMBERED_GAME_STARTED)]
    public void A_notice_is_reversed_whole_and_kept_on_one_line_however_long(NotificationType notice)
    {
        var table = ToHebrew();
        var text = _scene.UI.NotificationTextOf(notice);
        // Two more sentences are appended to make the notice far longer than usual. Reversing the
        // whole text also turns numbers that were stored reversed back into normal order.
        Bar.SetNotification(text + " " + table.CantDealOnEmptyPilesText() + " " + table.NoHintsText());
        _scene.Engine.Step();

        Assert.Equal(Common.ReverseString(text + " " + table.CantDealOnEmptyPilesText() + " " + table.NoHintsText()),
            Bar.notificationText.Text);
        Assert.False(Bar.notificationText.IsRightToLeft);
        Assert.Single(Bar.notificationText.Layout.Lines);
        // Staying on one line is not enough, as the line must also fit the label's own width; 0.01
        // allows for float rounding.
        Assert.True(Bar.notificationText.Layout.Width <= UIRect.Of(Bar.notificationText.GameObject).Size.X + 0.01f);
    }

    [Fact]
    public void A_pop_up_message_and_its_button_show_right_to_left_and_an_english_one_left_to_right()
    {
        var table = ToHebrew();
        _scene.UI.DisplayPopupMessage(table.InternalErrorText());
        _scene.Engine.Step();
        var view = _scene.UI.PopupWindows[^1].View!;
        var labels = view.GameObject.GetComponentsInChildren<RichTextLabel>(true).Where(l => l.Text.Length > 1).ToList();

        // Text and direction are tested on the same label, so a match cannot be put together from
        // two different ones.
        Assert.Contains(labels, l => l.Text == table.InternalErrorText() && l.IsRightToLeft);
        Assert.Contains(labels, l => l.Text == table.CloseText() && l.IsRightToLeft);
    }
}
