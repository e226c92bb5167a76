using Solitaire.Flow;

namespace Solitaire.UI;

/// <summary>
/// What one pop-up shows and does: its kind, texts, the UI manager's callbacks that its buttons call and the
/// caller's actions that those run. The record outlives its view, so a change of orientation re-creates the view from it.
/// </summary>
public sealed class DisplayableDataForPopupWindow
{
    /// <summary>A message with a close button.</summary>
    public DisplayableDataForPopupWindow(string messageText, Action closeCallback)
    {
        Initialize();
        Type = PopupWindowType.INFO;
        MessageText = messageText;
        CloseCallbackFunction = closeCallback;
    }

    /// <summary>A question worded with the current text table's yes and no.</summary>
    public DisplayableDataForPopupWindow(string questionText, Action closeCallback, Action noCallback, Action yesCallback, Action? noAction,
        Action yesAction)
    {
        InitializeAsQuestion(questionText, closeCallback, noCallback, yesCallback, noAction, yesAction);
        var texts = Singletons.Instance?.UIManager?.Localization;
        LeftButtonText = texts?.YesText() is { Length: > 0 } yes ? yes : "Yes";
        RightButtonText = texts?.NoText() is { Length: > 0 } no ? no : "No";
    }

    /// <summary>A question with its own button texts.</summary>
    public DisplayableDataForPopupWindow(string questionText, Action closeCallback, Action noCallback, Action yesCallback, Action? noAction,
        Action yesAction, string leftButtonText, string rightButtonText)
    {
        InitializeAsQuestion(questionText, closeCallback, noCallback, yesCallback, noAction, yesAction);
        LeftButtonText = leftButtonText;
        RightButtonText = rightButtonText;
    }

    /// <summary>A window with a one-line input field whose button submits the field's text.</summary>
    public DisplayableDataForPopupWindow(PopupWindowType type, string messageText, string inputFieldText, Action closeCallback,
        Action yesCallback, Action<string> submitAction, string buttonText, bool isLongInputBox, Action? closeAction)
    {
        Initialize();
        Type = type;
        MessageText = messageText;
        InputFieldText = inputFieldText;
        LeftButtonText = buttonText;
        CloseCallbackFunction = closeCallback;
        CloseFunctionToCall = closeAction;
        YesCallbackFunction = yesCallback;
        SubmitFunctionToCall = submitAction;
        IsLongInputBox = isLongInputBox;
    }

    public PopupWindowType Type { get; set; }
    public string MessageText { get; set; } = "";
    public string InputFieldText { get; set; } = "";

    /// <summary>The caller's action when the pop-up is closed.</summary>
    public Action? CloseFunctionToCall { get; }

    public Action? YesCallbackFunction { get; set; }
    public Action? NoCallbackFunction { get; set; }
    public Action? CloseCallbackFunction { get; set; }
    public Action? YesFunctionToCall { get; set; }
    public Action? NoFunctionToCall { get; set; }
    public Action<string>? SubmitFunctionToCall { get; }
    public string LeftButtonText { get; set; } = "";
    public string RightButtonText { get; set; } = "";
    public bool IsLongInputBox { get; set; }

    public void Initialize()
    {
        MessageText = "";
        InputFieldText = "";
        LeftButtonText = "";
        RightButtonText = "";
        YesCallbackFunction = null;
        NoCallbackFunction = null;
        CloseCallbackFunction = null;
        YesFunctionToCall = null;
        NoFunctionToCall = null;
        IsLongInputBox = true;
    }

    public void InitializeAsQuestion(string questionText, Action closeCallback, Action noCallback, Action yesCallback, Action? noAction, Action yesAction)
    {
        Initialize();
        Type = PopupWindowType.QUESTION;
        MessageText = questionText;
        CloseCallbackFunction = closeCallback;
        NoCallbackFunction = noCallback;
        YesCallbackFunction = yesCallback;
        NoFunctionToCall = noAction;
        YesFunctionToCall = yesAction;
    }
}
