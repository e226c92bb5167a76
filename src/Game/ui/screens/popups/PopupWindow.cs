/*
 * Builds the widgets of one pop-up and wires them to the record that describes it. `Create` lays
 * out the controls its kind needs and leaves the buttons without listeners, so the initializer for
 * that kind has to run afterwards to supply texts and callbacks. `InitializeAsQuestion` and
 * `InitializeAsInputField` both go through `Initialize` for the shared part, while
 * `InitializeAsMessage` stands alone. Controls a kind lacks stay null, which the initializers
 * allow for.
 */
using System.Numerics;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The view of one pop-up: a message, a question with yes and no, or a one-line input with its button. Its
/// buttons call the callbacks of its record, which act on the top pop-up of the UI manager's stack.
/// </summary>
public class PopupWindow : Component
{
    public const int SHORT_INPUT_BOX_LENGTH = 260;
    public const int LONG_INPUT_BOX_LENGTH = 560;

    public RichTextLabel message = null!;
    public UIInputField? inputField;
    public UIRect? inputFieldTransform;
    public UIButton? closeXButton, closeButton, yesButton, noButton;
    public RichTextLabel? closeButtonText, yesButtonText, noButtonText;
    public int shortInputBoxLength = SHORT_INPUT_BOX_LENGTH;
    public int longInputBoxLength = LONG_INPUT_BOX_LENGTH;

    /// <summary>
    /// Only stored here for others to read: the no button runs the record's `NoCallbackFunction`,
    /// not this. It stays null unless `InitializeAsQuestion` has run.
    /// </summary>
    public Action? NoFunctionToCall { get; private set; }

    public Action? YesFunctionToCall { get; private set; }

    /// <summary>
    /// Falls back to an empty string for kinds built without an input field, so callers need no
    /// null check.
    /// </summary>
    public string InputFieldValue => inputField?.Text ?? "";

    /// <summary>Builds the view of a pop-up kind under a canvas: a dimmed, input-catching cover and the window on it.</summary>
    public static PopupWindow Create(GameObject parent, PopupWindowType type, bool isLandscape)
    {
        var root = Area(parent, "Popup" + type, 0, 1, 0, 1);
        root.AddComponent<UIImage>().Color = new Color(0, 0, 0, 140);
        root.AddComponent<UIGroup>();
        // Landscape gives the window 44% of the width (0.28 to 0.72), portrait 80%; the height is
        // 34% in both.
        var window = Panel(root, "Window", isLandscape ? 0.28f : 0.1f, isLandscape ? 0.72f : 0.9f, 0.33f, 0.67f, PanelColor).GameObject;
        var view = root.AddComponent<PopupWindow>();
        view.message = Label(window, "Message", 0.06f, 0.94f, 0.5f, 0.9f, 34);
        (view.closeXButton, _) = Button(window, "CloseX", 0.9f, 0.98f, 0.86f, 0.98f, "X", () => { }, null, 28);
        switch (type)
        {
            case PopupWindowType.INFO:
                (view.closeButton, view.closeButtonText) = Button(window, "Close", 0.3f, 0.7f, 0.08f, 0.28f, "", () => { }, AccentColor);
                break;
            case PopupWindowType.QUESTION:
                (view.yesButton, view.yesButtonText) = Button(window, "Yes", 0.1f, 0.45f, 0.08f, 0.28f, "", () => { }, AccentColor);
                (view.noButton, view.noButtonText) = Button(window, "No", 0.55f, 0.9f, 0.08f, 0.28f, "", () => { });
                // The corner X doubles as the close button here, so the single `closeButton`
                // binding in `Initialize` reaches it.
                view.closeButton = view.closeXButton;
                break;
            // Every kind other than INFO and QUESTION gets an input field and a submit button,
            // which takes the yes button's role.
            default:
                // Both horizontal anchors are 0.5, so the anchors alone give no width;
                // `InitializeAsInputField` sets it.
                var field = Area(window, "InputField", 0.5f, 0.5f, 0.36f, 0.5f);
                view.inputFieldTransform = UIRect.Of(field);
                field.AddComponent<UIImage>().Color = new Color(250, 250, 245);
                view.inputField = field.AddComponent<UIInputField>();
                view.inputField.CharacterLimit = type == PopupWindowType.INPUT_NUMBERED_GAME ? 5 : 200;
                (view.yesButton, view.yesButtonText) = Button(window, "Submit", 0.3f, 0.7f, 0.08f, 0.28f, "", () => { }, AccentColor);
                view.closeButton = view.closeXButton;
                break;
        }
        // Drops the empty placeholder actions. The X may appear twice in the array, and buttons
        // the kind lacks are null and skipped.
        foreach (var button in new[] { view.closeXButton, view.closeButton, view.yesButton, view.noButton })
            button?.RemoveAllListeners();
        return view;
    }

    public void SetMessageField(string text) => message.Text = text;

    public void InitializeAsMessage(DisplayableDataForPopupWindow record)
    {
        SetMessageField(record.MessageText);
        if (closeButtonText is not null)
            closeButtonText.Text = NonEmpty(Singletons.Instance?.UIManager?.Localization?.CloseText(), "Close");
        Bind(closeButton, record.CloseCallbackFunction);
        // The message kind has a separate X and close button, so each needs its own binding.
        Bind(closeXButton, record.CloseCallbackFunction);
    }

    /// <summary>
    /// Leaves the yes button's callback unbound; the two callers bind it themselves.
    /// </summary>
    public void Initialize(DisplayableDataForPopupWindow record)
    {
        YesFunctionToCall = record.YesFunctionToCall;
        SetMessageField(record.MessageText);
        if (yesButtonText is not null)
            yesButtonText.Text = record.LeftButtonText;
        Bind(closeButton, record.CloseCallbackFunction);
    }

    public void InitializeAsQuestion(DisplayableDataForPopupWindow record)
    {
        Initialize(record);
        NoFunctionToCall = record.NoFunctionToCall;
        if (noButtonText is not null)
            noButtonText.Text = record.RightButtonText;
        Bind(noButton, record.NoCallbackFunction);
        Bind(yesButton, record.YesCallbackFunction);
    }

    public void InitializeAsInputField(DisplayableDataForPopupWindow record)
    {
        Initialize(record);
        if (inputFieldTransform is not null)
        {
            // The field is centred on its anchors: its width is the box length, its height follows the anchors.
            inputFieldTransform.SizeDelta = new Vector2(record.IsLongInputBox ? longInputBoxLength : shortInputBoxLength, 0);
        }
        if (inputField is not null)
            inputField.Text = record.InputFieldText;
        Bind(yesButton, record.YesCallbackFunction);
    }

    private static void Bind(UIButton? button, Action? action)
    {
        // A null action leaves the button's present listeners in place rather than clearing them.
        if (button is null || action is null)
            return;
        // Clearing first keeps one action per button, so initializing twice doesn't run a callback
        // twice per tap.
        button.RemoveAllListeners();
        button.AddListener(action);
    }
}
