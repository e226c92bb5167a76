/*
 * Runs the options screen's mail actions in a headless engine whose data folder is a temporary
 * one. The constructor builds the scene, starts a game and opens the options, since the issue
 * report needs cards on the table and a screen to hide. The tests then read the addresses recorded
 * by the engine's opener, the draft files and the popup notices. The last two tests call the
 * address and draft helpers directly.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The contact mail and the issue report composed for the desktop's mail program, and the drafts written in the
/// player's data folder. The scene keeps its files in a folder of its own; programs are not launched.
/// </summary>
public sealed class MailComposerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and finds no
    /// drafts or pictures of another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("mail-composer-").FullName;
    private readonly Engine _engine;
    private readonly UIManager2D _ui;
    private readonly GameManager _hub;
    private readonly MemoryAnalyticsBackend _analytics;

    /// <summary>
    /// The static scene settings are set before the GameManager component is added. Analytics are
    /// attached after the loading frames, so events from start-up are not among those counted.
    /// </summary>
    public MailComposerTests()
    {
        _engine = TestEngine.Create(dataFolder: _data);
        _engine.Headless().Resize(1280, 800);
        BaseLayoutManager.CurrentDeviceType = DeviceType.STANDALONE;
        _ui = GameSceneUI.Build(_engine.Scenes.ActiveScene, ApplicationType.WINDOWS);
        GameManager.SceneSettings = new GameSceneSettings { Edition = ApplicationType.WINDOWS, Mode = GameManagerMode.HOME_AND_SCENE1 };
        _hub = _engine.CreateObject("GameManager").AddComponent<GameManager>();
        _engine.StepFrames(TableSceneFixture.LOADING_FRAMES);
        _analytics = AnalyticsProbe.Attach(_engine);
        _hub.StartGameWithDeck(SolitaireType.KLONDIKE_TURN1_DECK1, null);
        _engine.StepSeconds(3);
        _ui.DisplayOptionsScreen();
        _engine.StepFrames(1);
    }

    /// <summary>
    /// The scene settings are static and would outlive this test, so they are put back to defaults.
    /// The engine is disposed before the folder it works in is deleted.
    /// </summary>
    public void Dispose()
    {
        GameManager.SceneSettings = new GameSceneSettings();
        _engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private OptionsUIManager Screen => _ui.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;

    private static string Escaped(string text) => Uri.EscapeDataString(text);

    [Fact]
    public void Contact_us_hands_an_escaped_mail_to_the_support_address_to_the_mail_program()
    {
        Screen.ContactUsClicked();
        Assert.Single(_analytics.Sent("ui_contact_us_clicked"));
        // The space becomes %20, and an empty body still leaves its "&body=" field. Single also
        // proves that one click opens one address.
        Assert.Equal("mailto:support@example.com?subject=Contact%20Us&body=", _engine.Opener.Opened.Single());
        Assert.Empty(_ui.PopupWindows);
    }

    [Fact]
    public void The_issue_report_is_taken_without_the_options_screen_and_written_as_a_draft_with_the_cards_and_the_picture()
    {
        var options = _ui.DisplayedScreenCanvas!;
        // Taken before the click, so that the report can be compared with the game state as it
        // stood then.
        var cards = MoreOptionsManager.GameStateText();
        Assert.Contains("\n  ", cards);
        Assert.Contains("savedCards", cards);

        Screen.SendFeedbackClicked();
        Assert.Single(_analytics.Sent("ui_send_feedback_clicked"));
        _engine.Step();
        Assert.False(options.ActiveSelf);
        var screenshot = Path.Combine(_data, "cache", MoreOptionsManager.SCREENSHOT_FILE_NAME);
        // One frame after the click the options are hidden but no picture exists yet; hiding takes
        // effect first, so the screen is not in the picture. Three more frames write the file and
        // bring the options back.
        Assert.False(File.Exists(screenshot));
        _engine.StepFrames(3);

        Assert.True(options.ActiveSelf);
        // The picture is in the player's own cache folder, which only the player may read.
        Assert.True(File.Exists(screenshot));
        // Unix file modes cannot be read on Windows, so the folder's owner-only access is checked
        // on other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(Path.GetDirectoryName(screenshot)!));

        var body = MoreOptionsManager.ISSUE_REPORT_BODY + cards;
        Assert.Equal("mailto:support@example.com?subject=Issue%20Report&body=" + Escaped(body), _engine.Opener.Opened.Single());
        var draft = File.ReadAllText(Path.Combine(_data, MoreOptionsManager.ISSUE_REPORT_DRAFT_FILE_NAME));
        Assert.StartsWith("To: support@example.com\r\nSubject: Issue Report\r\n", draft);
        // The draft uses CRLF line ends, while the mail address carries the body's plain line
        // feeds escaped.
        Assert.Contains(body.Replace("\n", "\r\n"), draft);
        // The picture is embedded as base64 broken into lines of 76 characters, so the expected
        // text must be broken the same way to be found.
        Assert.Contains(Convert.ToBase64String(File.ReadAllBytes(screenshot), Base64FormattingOptions.InsertLineBreaks), draft);
        Assert.Contains("filename=\"issue_screenshot.png\"", draft);

        // The player is told where the draft is; nothing says the report was sent.
        var notice = Assert.Single(_ui.PopupWindows).Record.MessageText;
        Assert.Contains(Path.Combine(_data, MoreOptionsManager.ISSUE_REPORT_DRAFT_FILE_NAME), notice);
        Assert.DoesNotContain("was sent", notice);
    }

    [Fact]
    public void A_second_issue_report_replaces_the_first_picture_and_draft()
    {
        Screen.SendFeedbackClicked();
        _engine.StepFrames(4);
        // The first report leaves its notice open; it is closed before the button is clicked
        // again.
        _ui.ClosePopupWindow();
        var first = File.GetLastWriteTimeUtc(Path.Combine(_data, "cache", MoreOptionsManager.SCREENSHOT_FILE_NAME));
        Screen.SendFeedbackClicked();
        _engine.StepFrames(4);
        Assert.Single(Directory.GetFiles(Path.Combine(_data, "cache")));
        // Equality is allowed because both writes may fall within one tick of the file system's
        // clock.
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(_data, "cache", MoreOptionsManager.SCREENSHOT_FILE_NAME)) >= first);
        Assert.Equal(2, _engine.Opener.Opened.Count);
    }

    [Fact]
    public void Feedback_is_handed_over_as_a_mail_and_a_draft_and_only_then_thanked()
    {
        _hub.FeedBackReadyToSend("The undo button is great", "me@example.org");
        Assert.Equal(_ui.Localization!.Thanks(), Assert.Single(_ui.PopupWindows).Record.MessageText);
        var draft = File.ReadAllText(Path.Combine(_data, MoreOptionsManager.FEEDBACK_DRAFT_FILE_NAME));
        Assert.Contains("The undo button is great\r\n\r\nReply to: me@example.org", draft);
        Assert.StartsWith("mailto:support@example.com?subject=Feedback&body=The%20undo", _engine.Opener.Opened.Single());
    }

    [Theory]
    [InlineData("support@example.com", "Issue & Report", "a=b&c\nd",
        "mailto:support@example.com?subject=Issue%20%26%20Report&body=a%3Db%26c%0Ad")]
    [InlineData("a@b.c?cc=x@y.z", "S", "", "mailto:a@b.c%3Fcc%3Dx@y.z?subject=S&body=")]
    public void A_mail_address_escapes_every_part_but_the_recipients_at_sign(string recipient, string subject, string body, string address) =>
        Assert.Equal(address, Common.MailAddress(recipient, subject, body));

    [Fact]
    public void A_draft_header_cannot_be_given_a_second_line()
    {
        // Each CR and each LF turns into one space, so "\r\n" leaves two spaces before "Bcc:" and
        // the text stays within the To line.
        var draft = MoreOptionsManager.Draft("a@b.c\r\nBcc: x@y.z", "Hello\nCc: q@r.s", "body", null);
        // The headers end at the first empty line; the body after it is left out of the search.
        var headers = draft[..draft.IndexOf("\r\n\r\n", StringComparison.Ordinal)].Split("\r\n");
        Assert.DoesNotContain(headers, h => h.StartsWith("Bcc:", StringComparison.Ordinal) || h.StartsWith("Cc:", StringComparison.Ordinal));
        Assert.Equal("To: a@b.c  Bcc: x@y.z", headers[0]);
    }
}
