using System.Collections;
using System.Text;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Solitaire.UI.Screens;

/// <summary>
/// Composes the mails through which the player writes to the makers: the contact mail, the issue report (a
/// screenshot of the table without the options screen and the current game's cards) and the feedback of the
/// end-of-game window. A desktop has no share sheet: each mail is handed to the desktop's mail program as a
/// <c>mailto:</c> address (its parts escaped, started with an argument list, never through a shell), and the
/// issue report and the feedback are also written as draft files in the player's data folder, the picture in
/// the player's own cache folder. Nothing here claims that a mail was sent: the player sends it.
/// </summary>
public class MoreOptionsManager : SceneSingleton<MoreOptionsManager>
{
    public const string SCREENSHOT_FILE_NAME = "issue_screenshot.png";
    public const string ISSUE_REPORT_DRAFT_FILE_NAME = "issue_report.eml";
    public const string FEEDBACK_DRAFT_FILE_NAME = "feedback.eml";
    public const string ISSUE_REPORT_BODY = "Please describe the issue you are experiencing.\n\nGame State:\n";

    /// <summary>The support address both mails go to; a setting.</summary>
    public static string DEVELOPER_EMAIL => ServiceSettings.Current.SupportEmail;

    /// <summary>The files the last issue report wrote, or null.</summary>
    public string? LastScreenshotPath { get; private set; }

    public string? LastDraftPath { get; private set; }

    public void ContactUsClicked()
    {
        Log.Error("Contact Us clicked. share");
        if (!Engine.Opener.Open(Common.MailAddress(DEVELOPER_EMAIL, "Contact Us", "")))
            Tell($"No mail program could be opened. You can write to us at {DEVELOPER_EMAIL}.");
    }

    public void ReportIssueClicked(GameObject optionsDialog) => StartRoutine(TakeScreenshotAndEmail(optionsDialog));

    /// <summary>
    /// The issue report: the options screen is hidden for two drawn frames so that the picture shows the table
    /// alone, then shown again (which builds its list anew); the picture, a draft mail with the picture attached
    /// and the game's cards, and the mail handed to the mail program.
    /// </summary>
    public IEnumerator TakeScreenshotAndEmail(GameObject optionsDialog)
    {
        optionsDialog.SetActive(false);
        yield return Wait.EndOfFrame;
        yield return null;
        yield return Wait.EndOfFrame;
        var screenshot = CaptureScreen();
        optionsDialog.SetActive(true);

        var body = ISSUE_REPORT_BODY + GameStateText();
        var draft = WriteDraft(ISSUE_REPORT_DRAFT_FILE_NAME, "Issue Report", body, screenshot);
        LastDraftPath = draft;
        Log.Error("Report Issue Shared:");
        var opened = Engine.Opener.Open(Common.MailAddress(DEVELOPER_EMAIL, "Issue Report", body));
        Tell(IssueReportNotice(opened, draft, screenshot));
    }

    /// <summary>
    /// Hands the feedback of the end-of-game window to the mail program and writes it as a draft; true when
    /// either worked, so that the player is thanked only for feedback that really left the game.
    /// </summary>
    public bool HandOverFeedback(string feedbackText, string emailText)
    {
        var body = feedbackText + (emailText.Length > 0 ? "\n\nReply to: " + emailText : "");
        var draft = WriteDraft(FEEDBACK_DRAFT_FILE_NAME, "Feedback", body, null);
        var opened = Engine.Opener.Open(Common.MailAddress(DEVELOPER_EMAIL, "Feedback", body));
        return opened || draft is not null;
    }

    /// <summary>The current game's cards in their stored form as indented JSON, or nothing without a game.</summary>
    public static string GameStateText() =>
        Singletons.Instance is { SaveLoadManager: { } saveLoad, Game: { } game } ? saveLoad.PrepareCardsForSave(game, true) : "";

    /// <summary>The player's own cache folder, or null when the program keeps no files.</summary>
    public string? CacheFolder => Engine.Options.DataFolder is { } data ? Path.Combine(data, "cache") : null;

    private string? CaptureScreen()
    {
        if (CacheFolder is not { } folder)
            return null;
        try
        {
            CreatePrivateFolder(folder);
            var path = Path.Combine(folder, SCREENSHOT_FILE_NAME);
            Engine.Backend.SaveScreenshot(path);
            LastScreenshotPath = path;
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Engine.Log.Warning($"The issue report's screenshot could not be written: {ex.Message}");
            return null;
        }
    }

    /// <summary>A mail draft (RFC 5322, the picture attached in base64) in the data folder; null when it cannot be written.</summary>
    private string? WriteDraft(string fileName, string subject, string body, string? attachment)
    {
        if (Engine.Options.DataFolder is not { } data)
            return null;
        try
        {
            var path = Path.Combine(data, fileName);
            File.WriteAllText(path, Draft(DEVELOPER_EMAIL, subject, body, attachment is null ? null : (Path.GetFileName(attachment), File.ReadAllBytes(attachment))));
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The mail draft {fileName} could not be written: {ex.Message}");
            return null;
        }
    }

    /// <summary>The text of a mail draft: headers, the body as plain text and, when given, one PNG attachment.</summary>
    public static string Draft(string recipient, string subject, string body, (string Name, byte[] Bytes)? attachment)
    {
        var text = new StringBuilder();
        // Header values come from settings and fixed texts; line breaks are removed so none can add a header.
        text.Append("To: ").Append(OneLine(recipient)).Append("\r\n");
        text.Append("Subject: ").Append(OneLine(subject)).Append("\r\n");
        text.Append("X-Unsent: 1\r\nMIME-Version: 1.0\r\n");
        var plain = "Content-Type: text/plain; charset=utf-8\r\nContent-Transfer-Encoding: 8bit\r\n\r\n" + body.Replace("\n", "\r\n") + "\r\n";
        if (attachment is not { } file)
            return text.Append(plain).ToString();
        const string boundary = "issue-report-part";
        text.Append($"Content-Type: multipart/mixed; boundary=\"{boundary}\"\r\n\r\n");
        text.Append($"--{boundary}\r\n").Append(plain);
        text.Append($"--{boundary}\r\nContent-Type: image/png\r\nContent-Transfer-Encoding: base64\r\n");
        text.Append($"Content-Disposition: attachment; filename=\"{OneLine(file.Name)}\"\r\n\r\n");
        text.Append(Convert.ToBase64String(file.Bytes, Base64FormattingOptions.InsertLineBreaks)).Append("\r\n");
        text.Append($"--{boundary}--\r\n");
        return text.ToString();
    }

    private static string OneLine(string text) => text.Replace("\r", " ").Replace("\n", " ");

    private static string IssueReportNotice(bool opened, string? draft, string? screenshot)
    {
        var notice = new StringBuilder(opened
            ? $"Your mail program was opened with an issue report to {DEVELOPER_EMAIL}; send it from there."
            : $"No mail program could be opened; please send the issue report to {DEVELOPER_EMAIL}.");
        if (draft is not null)
            notice.Append($" The report, with the screenshot attached, is saved as a draft in {draft}.");
        else if (screenshot is not null)
            notice.Append($" The screenshot is saved in {screenshot}.");
        return notice.ToString();
    }

    private static void Tell(string text) => Singletons.Instance?.UIManager?.DisplayPopupMessage(text);

    /// <summary>The folder, readable by the player only where the system knows file modes.</summary>
    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
