/*
 * Opens questions, messages and input windows through the UI's display calls, works their buttons
 * and checks the stack, the callers' actions and the recorded close events. A stack entry pairs a
 * lasting record with the view now drawn for it. Turning the window replaces the views, so tests
 * fetch the top view again after such a change.
 */
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The pop-up stack on the real interface: buttons act on the top pop-up, closing runs the caller's action, orientation keeps the records.</summary>
public sealed class PopupStackTests
{
    /// <summary>
    /// Starts in portrait, so that the orientation test can turn the window to landscape.
    /// </summary>
    private static TableSceneFixture Scene()
    {
        var scene = new TableSceneFixture(720, 1280);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        return scene;
    }

    /// <summary>
    /// The last entry is the pop-up opened latest. An empty stack makes this throw, so a pop-up
    /// must be open.
    /// </summary>
    private static PopupWindow Top(TableSceneFixture scene) => scene.UI.PopupWindows[^1].View!;

    [Fact]
    public void Yes_runs_the_callers_action_then_closes_and_reports_the_kind()
    {
        using var scene = Scene();
        var analytics = AnalyticsProbe.Attach(scene.Engine);
        var calls = new List<string>();
        scene.UI.DisplayPopupQuestion("Start a solvable game?", () => calls.Add("yes:" + scene.UI.PopupWindows.Count));
        var view = Top(scene);
        Assert.Equal("Start a solvable game?", view.message.Text);
        Assert.Equal(scene.UI.Localization!.YesText(), view.yesButtonText!.Text);

        view.yesButton!.Click();
        // The action ran while the question was still on the stack; then it went, with its event.
        Assert.Equal(["yes:1"], calls);
        Assert.Empty(scene.UI.PopupWindows);
        Assert.True(view.GameObject.IsDestroyed);
        Assert.Equal("QUESTION", Assert.Single(analytics.Sent("ui_popup_closed"))["popup_type"]);

        // No without a no action only closes; a message's close runs no caller action.
        scene.UI.DisplayPopupQuestion("Again?", () => calls.Add("second yes"));
        // This question was given no action for no, so the button only removes it, still reporting
        // a close of kind QUESTION.
        Top(scene).noButton!.Click();
        scene.UI.DisplayPopupMessage("Thanks!");
        Top(scene).closeButton!.Click();
        Assert.Equal(["yes:1"], calls);
        Assert.Equal(["QUESTION", "QUESTION", "INFO"], analytics.Sent("ui_popup_closed").Select(e => e["popup_type"]));
    }

    [Fact]
    public void With_two_open_the_buttons_of_either_act_on_the_one_opened_last()
    {
        using var scene = Scene();
        var calls = new List<string>();
        scene.UI.DisplayPopupQuestion("First?", () => calls.Add("first"));
        var first = Top(scene);
        scene.UI.DisplayPopupQuestion("Second?", () => calls.Add("second"));

        // The button pressed belongs to the first view, but the second question's action runs and
        // the second is removed. The first stays open with its own view.
        first.yesButton!.Click();
        Assert.Equal(["second"], calls);
        var remaining = Assert.Single(scene.UI.PopupWindows);
        Assert.Same(first, remaining.View);
    }

    [Fact]
    public void Submitting_keeps_the_window_until_the_caller_accepts_and_closing_runs_the_close_action()
    {
        using var scene = Scene();
        var submitted = new List<string>();
        var closed = 0;
        scene.UI.DisplayPopupWithInputField(PopupWindowType.INPUT_CHANGE_NAME, false, "Your name", "Player", text =>
        {
            submitted.Add(text);
            // The caller decides when the window goes: "Al" has two letters and leaves it open,
            // "Alice" has five and closes it. This way of closing skips the close action, so the
            // counter stays at 0.
            if (text.Length >= 3)
                scene.UI.ClosePopupWindowWithoutCallingCloseCallbackFunction();
        }, "Update", true, () => closed++);
        var view = Top(scene);
        Assert.Equal(PopupWindow.LONG_INPUT_BOX_LENGTH, view.inputFieldTransform!.SizeDelta.X);

        view.inputField!.Text = "Al";
        view.yesButton!.Click();
        Assert.Single(scene.UI.PopupWindows);
        view.inputField.Text = "Alice";
        view.yesButton.Click();
        Assert.Equal(["Al", "Alice"], submitted);
        Assert.Empty(scene.UI.PopupWindows);
        Assert.Equal(0, closed);

        scene.UI.DisplayPopupWithInputField(PopupWindowType.INPUT_NUMBERED_GAME, true, "Number", "17", _ => { }, "Start", false, () => closed++);
        Assert.Equal(PopupWindow.SHORT_INPUT_BOX_LENGTH, Top(scene).inputFieldTransform!.SizeDelta.X);
        // The close button, unlike the call made on acceptance, does run the caller's close
        // action.
        Top(scene).closeButton!.Click();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_change_of_orientation_recreates_every_pop_up_on_the_new_canvas_from_its_record()
    {
        using var scene = Scene();
        var calls = new List<string>();
        scene.UI.DisplayPopupQuestion("Keep?", () => calls.Add("yes"));
        scene.UI.DisplayPopupWithInputField(PopupWindowType.INPUT_CHANGE_NAME, false, "Name", "Player", calls.Add, "Update", true, null);
        // Taken before the turn, to show that the same records in the same order survive while
        // their views are replaced.
        var records = scene.UI.PopupWindows.Select(p => p.Record).ToList();
        var oldInput = Top(scene);
        oldInput.inputField!.Text = "typed but not sent";

        scene.Backend.Resize(1280, 720);
        scene.Engine.StepSeconds(0.5);

        Assert.False(scene.UI.IsPortrait);
        Assert.Equal(records, scene.UI.PopupWindows.Select(p => p.Record));
        Assert.True(oldInput.GameObject.IsDestroyed);
        var input = Top(scene);
        Assert.Same(scene.UI.DisplayedScreenCanvas, input.GameObject.Parent);
        // The new view is filled from the record, which holds the initial text "Player", so what
        // was typed into the old view is lost.
        Assert.Equal("Player", input.inputField!.Text);
        input.yesButton!.Click();
        // Submitting does not close the input window, and this caller's action only notes the
        // text. It has to be closed here before the question beneath becomes the top one.
        scene.UI.ClosePopupWindow();
        Top(scene).yesButton!.Click();
        Assert.Equal(["Player", "yes"], calls);
    }
}
