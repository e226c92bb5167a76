/*
 * Builds and wires the pop-up in which a player writes feedback. Create lays out the widgets with
 * empty button handlers and texts, and Initialize then supplies the localized words and the two
 * click actions, so it has to follow Create. Sending is left to the action handed in; its owner
 * reads the typed values through FeedbackFieldValue and EmailFieldValue.
 */
using System.Numerics;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>The feedback window the end-of-game window opens: a free text and an optional e-mail address, sent by its button.</summary>
public class FeedbackUIConnector : Component
{
    public UIInputField feedbackField = null!, emailField = null!;
    public UIButton closeXButton = null!, sendButton = null!;
    public RichTextLabel messageText = null!, emailText = null!, sendButtonText = null!;

    public string FeedbackFieldValue => feedbackField.Text;

    /// <summary>The address typed; a field the player never selected still shows its grey word and gives none.</summary>
    public string EmailFieldValue => emailField.GetComponent<EmailUIConnector>() is { } email ? email.Address : emailField.Text;

    /// <summary>
    /// Call it once for a window: the listeners are added to the buttons and no earlier ones are
    /// removed.
    /// </summary>
    public void Initialize(BaseLocalization localization, Action sendOnClickFunctionToCall, Action closeOnClickFunctionToCall)
    {
        Common.SetTextField(messageText, new LocalizationText(localization.SendFeedbackHeader(), localization.PrimaryFont, localization.PrimaryFontScale,
            localization.LineSpacingScale), false);
        Common.SetTextField(emailText, new LocalizationText(localization.Email(), localization.PrimaryFont, localization.PrimaryFontScale), false);
        Common.SetTextField(sendButtonText, new LocalizationText(localization.Send(), localization.PrimaryFont, localization.PrimaryFontScale), false);
        sendButton.AddListener(sendOnClickFunctionToCall);
        closeXButton.AddListener(closeOnClickFunctionToCall);
    }

    /// <summary>Builds the window under a parent: the message, the feedback field, the e-mail field with its grey word, send and close.</summary>
    public static FeedbackUIConnector Create(GameObject parent)
    {
        var window = Panel(parent, "FeedbackWindow", 0.15f, 0.85f, 0.2f, 0.8f, PanelColor).GameObject;
        var view = window.AddComponent<FeedbackUIConnector>();
        view.messageText = Label(window, "Message", 0.06f, 0.9f, 0.8f, 0.96f, 34);
        view.feedbackField = Field(window, "Feedback", 0.06f, 0.94f, 0.42f, 0.78f, multiLine: true);
        view.feedbackField.CharacterLimit = Constants.MAX_FEEDBACK_LENGTH;
        view.emailText = Label(window, "EmailLabel", 0.06f, 0.94f, 0.32f, 0.4f, 30, HorizontalAlignment.Left);
        view.emailField = Field(window, "Email", 0.06f, 0.94f, 0.2f, 0.3f, multiLine: false);
        view.emailField.CharacterLimit = Constants.MAX_EMAIL_LENGTH;
        // Added after Field has set TextComponent, because EmailUIConnector reads the input field
        // and its label on creation to show the grey word.
        view.emailField.GameObject.AddComponent<EmailUIConnector>();
        (view.sendButton, view.sendButtonText) = Button(window, "Send", 0.3f, 0.7f, 0.04f, 0.16f, "", () => { }, AccentColor);
        (view.closeXButton, _) = Button(window, "CloseX", 0.9f, 0.99f, 0.89f, 0.99f, "X", () => { });
        return view;
    }

    /// <summary>
    /// The four numbers are anchors, given as shares of the window: 0.06 to 0.94 leaves a margin of
    /// 6 percent on both sides.
    /// </summary>
    private static UIInputField Field(GameObject window, string name, float minX, float maxX, float minY, float maxY, bool multiLine)
    {
        var obj = Area(window, name, minX, maxX, minY, maxY);
        var field = obj.AddComponent<UIInputField>();
        field.Color = new Color(250, 250, 245);
        field.IsMultiLine = multiLine;
        var text = obj.CreateChild("Text").AddComponent<TextLabel>();
        var rect = UIRect.Of(text.GameObject);
        rect.Stretch();
        // The stretched text is made 16 units narrower and 8 units lower than the field, which
        // keeps the letters off its edges.
        rect.SizeDelta = new Vector2(-16, -8);
        text.Color = new Color(30, 30, 30);
        text.FontSize = 30;
        // The label covers most of the field, so it must not take the click that is meant to
        // select the field.
        text.HitTarget = false;
        text.VerticalAlignment = multiLine ? VerticalAlignment.Top : VerticalAlignment.Middle;
        field.TextComponent = text;
        return field;
    }
}
