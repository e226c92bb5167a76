using System.Collections;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Screens;

namespace Solitaire.UI;

// The pop-up stack: modal messages, questions and input windows over whatever screen is shown. The buttons of a
// pop-up always act on the top one; closing runs the caller's action; a change of orientation re-creates every
// open pop-up on the new canvas from its record.
public abstract partial class BaseUIManager
{
    private List<(PopupWindow? View, DisplayableDataForPopupWindow Record)> _popupWindows = [];

    /// <summary>The open pop-ups, bottom first.</summary>
    public IReadOnlyList<(PopupWindow? View, DisplayableDataForPopupWindow Record)> PopupWindows => _popupWindows;

    public virtual void DisplayPopupMessage(string messageText) =>
        Push(new DisplayableDataForPopupWindow(messageText, ClosePopupWindow));

    /// <summary>A yes/no question; yes runs the action, no and close only close it.</summary>
    public virtual void DisplayPopupQuestion(string questionText, Action yes) =>
        Push(new DisplayableDataForPopupWindow(questionText, ClosePopupWindow, PopupQuestionAnsweredWithNo, PopupQuestionAnsweredWithYes, null, yes));

    public virtual void DisplayPopupQuestion(string questionText, Action yes, Action no, string leftButtonText, string rightButtonText) =>
        Push(new DisplayableDataForPopupWindow(questionText, ClosePopupWindow, PopupQuestionAnsweredWithNo, PopupQuestionAnsweredWithYes, no, yes,
            leftButtonText, rightButtonText));

    /// <summary>Shows a prepared question record.</summary>
    public virtual void DisplayPopupQuestion(DisplayableDataForPopupWindow record) => Push(record);

    /// <summary>A pop-up with an input field; its button passes the field's text on, closing runs the close action.</summary>
    public virtual void DisplayPopupWithInputField(PopupWindowType popupWindowType, bool isOnlyNumberedInput, string message,
        string inputFieldText, Action<string> button, string buttonText, bool isLongInputBox, Action? close) =>
        Push(new DisplayableDataForPopupWindow(popupWindowType, message, inputFieldText, ClosePopupWindow, SubmitButtonPressedInInputWindow, button,
            buttonText, isLongInputBox, close));

    /// <summary>The same pop-up, faded in over a second; the name window also silences the sound effects meanwhile.</summary>
    public virtual IEnumerator DisplayPopupWithInputFieldWithFadeIn(PopupWindowType popupWindowType, bool isOnlyNumberedInput,
        string message, string inputFieldText, Action<string> button, string buttonText, bool isLongInputBox, Action? close)
    {
        DisplayPopupWithInputField(popupWindowType, isOnlyNumberedInput, message, inputFieldText, button, buttonText, isLongInputBox, close);
        var group = _popupWindows.Count > 0 ? _popupWindows[^1].View?.GetComponent<UIGroup>() : null;
        if (group is null)
            yield break;
        group.Alpha = 0;
        var clock = Engine.Clock;
        var start = clock.Time;
        while (clock.Time < start + 1)
        {
            group.Alpha = (float)(clock.Time - start);
            if (popupWindowType == PopupWindowType.INPUT_CHANGE_NAME && !IsMovementInProcess)
                _audioManager?.StopPlayingSound();
            yield return null;
        }
        group.Alpha = 1;
        if (popupWindowType == PopupWindowType.INPUT_CHANGE_NAME)
            _audioManager?.StopPlayingSound();
    }

    public void PopupQuestionAnsweredWithYes()
    {
        if (_popupWindows.Count == 0)
            return;
        var (view, record) = _popupWindows[^1];
        (view?.YesFunctionToCall ?? record.YesFunctionToCall)?.Invoke();
        ClosePopupWindow();
    }

    public void PopupQuestionAnsweredWithNo()
    {
        if (_popupWindows.Count == 0)
            return;
        var (view, record) = _popupWindows[^1];
        (view?.NoFunctionToCall ?? record.NoFunctionToCall)?.Invoke();
        ClosePopupWindow();
    }

    /// <summary>Hands the field's text to the caller; the pop-up stays open until the caller accepts the input and closes it.</summary>
    public void SubmitButtonPressedInInputWindow()
    {
        if (_popupWindows.Count == 0)
            return;
        var (view, record) = _popupWindows[^1];
        record.SubmitFunctionToCall?.Invoke(view?.InputFieldValue ?? record.InputFieldText);
    }

    public void ClosePopupWindow()
    {
        if (_popupWindows.Count == 0)
            return;
        var (view, record) = _popupWindows[^1];
        Analytics.SendEvent("ui_popup_closed", new Dictionary<string, string> { ["popup_type"] = record.Type.ToString() });
        _popupWindows.RemoveAt(_popupWindows.Count - 1);
        record.CloseFunctionToCall?.Invoke();
        DestroyViewObject(view?.GameObject);
    }

    /// <summary>Removes the top pop-up without running its close action.</summary>
    public virtual void ClosePopupWindowWithoutCallingCloseCallbackFunction()
    {
        if (_popupWindows.Count == 0)
            return;
        var (view, _) = _popupWindows[^1];
        _popupWindows.RemoveAt(_popupWindows.Count - 1);
        DestroyViewObject(view?.GameObject);
    }

    /// <summary>After a change of orientation: every open pop-up, bottom first, gets a new view on the shown canvas from the same record.</summary>
    public void ReopenPopupWindows()
    {
        var reopened = new List<(PopupWindow? View, DisplayableDataForPopupWindow Record)>();
        foreach (var (view, record) in _popupWindows)
        {
            reopened.Add((CreatePopupView(record), record));
            DestroyViewObject(view?.GameObject);
        }
        _popupWindows.Clear();
        _popupWindows = reopened;
    }

    public static void DestroyViewObject(GameObject? viewObject)
    {
        if (viewObject is { IsDestroyed: false })
            viewObject.Destroy();
    }

    private void Push(DisplayableDataForPopupWindow record) => _popupWindows.Add((CreatePopupView(record), record));

    /// <summary>The view of a record on the shown canvas, wired from the record; none where no canvas is shown.</summary>
    protected virtual PopupWindow? CreatePopupView(DisplayableDataForPopupWindow record)
    {
        if (_displayedScreenCanvas is not { IsDestroyed: false } canvas)
            return null;
        var view = PopupWindow.Create(canvas, record.Type, !_isPortrait);
        view.GameObject.SetAsLastSibling();
        switch (record.Type)
        {
            case PopupWindowType.INFO:
                view.InitializeAsMessage(record);
                break;
            case PopupWindowType.QUESTION:
                view.InitializeAsQuestion(record);
                break;
            default:
                view.InitializeAsInputField(record);
                break;
        }
        return view;
    }
}
