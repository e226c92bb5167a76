/*
 * Builds the feedback windows and the rating loader directly on a dealt table, without the screens
 * that normally open them, so each test passes in its own button actions and sees which ones run.
 * xUnit makes a new instance of the class for each test, so the constructor deals a fresh scene
 * each time and Dispose ends it. No window state passes from one test to the next.
 */
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The rate-us and feedback windows and the rating dialog's loader, on the real interface.</summary>
public sealed class FeedbackWindowsTests : IDisposable
{
    private readonly TableSceneFixture _scene = new();

    public FeedbackWindowsTests() => _scene.DealTiny(TableLayoutTests.TINY_DEAL);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_rate_us_window_fades_in_over_its_duration_and_its_buttons_run_the_openers_actions()
    {
        var window = RateUsUIConnector.Create(_scene.UI.DisplayedScreenCanvas!);
        // Set before Initialize, so that a step of 0.5 s lands midway through the fade and 0.6 s
        // more passes its end.
        window.durationOfRateUsWindowFade = 1f;
        var calls = new List<string>();
        window.Initialize(_scene.UI.Localization!, () => calls.Add("close"), () => calls.Add("rate"), () => calls.Add("feedback"));
        Assert.Equal(_scene.UI.Localization!.RateUsHeader(), window.rateUsButtonText.Text);

        _scene.Engine.StepSeconds(0.5);
        Assert.InRange(window.canvasGroup.Alpha, 0.3f, 0.7f);
        _scene.Engine.StepSeconds(0.6);
        Assert.Equal(1f, window.canvasGroup.Alpha);

        window.rateUsButton.Click();
        window.feedbackButton.Click();
        window.closeButton.Click();
        Assert.Equal(["rate", "feedback", "close"], calls);
        window.DisableFeedbackButton();
        Assert.False(window.feedbackButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_never_selected_email_field_gives_no_address_and_its_first_selection_clears_the_grey_word()
    {
        var window = FeedbackUIConnector.Create(_scene.UI.DisplayedScreenCanvas!);
        window.Initialize(_scene.UI.Localization!, () => { }, () => { });
        var email = window.emailField.GetComponent<EmailUIConnector>()!;
        Assert.Equal(_scene.UI.Localization!.Optional(), window.emailField.Text);
        Assert.Equal(email.optionalTextColor, email.inputFieldText!.Color);
        // The field's text is the grey word at this point, yet the value read from it is empty, so
        // the placeholder is not taken for an address.
        Assert.Equal("", window.EmailFieldValue);

        window.emailField.Select();
        Assert.Equal("", window.emailField.Text);
        Assert.Equal(email.defaultTextColor, email.inputFieldText.Color);
        window.emailField.Text = "me@example.org";
        // Leaving the field and selecting it again must not clear it a second time, or the typed
        // address would be lost.
        window.feedbackField.Select();
        window.emailField.Select();
        Assert.Equal("me@example.org", window.EmailFieldValue);
    }

    [Fact]
    public void The_loader_makes_the_rating_dialog_once_with_its_settings_and_texts()
    {
        var loader = _scene.Engine.CreateObject("Rate").AddComponent<RateLoader>();
        // Set before Load, which hands it to the dialog. The interval of 5 and the in-app flag
        // checked below are the loader's own settings.
        loader.MinUserRate = 4;
        loader.Load();
        var dialog = loader.RateUsController!;
        loader.Load();

        Assert.Same(dialog, loader.RateUsController);
        Assert.Equal((4, 5, true), (dialog.MinUserRate, dialog.SessionInterval, dialog.UseInAppRate));
        Assert.Equal(("Rate us", "Thank you for your rating!", "Later", "Continue"), (dialog.TextTitle, dialog.TextMessage, dialog.LaterText, dialog.ContinueText));
        // Still 1 after two calls to Load, so the repeated call does not count as another session.
        Assert.Equal(1, dialog.SessionCounter);
    }
}
