/*
 * Builds the rate-us window in code and runs its opening. Create makes the panel, its labels and
 * its three buttons and stores them in the fields; Initialize then writes the localized texts,
 * attaches the opener's actions and starts the fade-in. Create has to come first, because
 * Initialize uses the fields it fills. What the buttons do comes wholly from the opener, so a
 * click on the close button hides nothing by itself.
 */
using System.Collections;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The rate-us window the end-of-game window opens: it fades in and offers rating, feedback and closing; the
/// opener supplies the three actions.
/// </summary>
public class RateUsUIConnector : Component
{
    public UIButton rateUsButton = null!, feedbackButton = null!, closeButton = null!;
    public RichTextLabel rateUsText = null!, rateUsButtonText = null!, feedbackText = null!;
    public UIGroup canvasGroup = null!;

    /// <summary>Seconds of the fade-in.</summary>
    public float durationOfRateUsWindowFade = 0.5f;

    public void Initialize(BaseLocalization localization, Action OnCloseClickedAction, Action OnRateUsClickedAction, Action OnFeedbackClickedAction)
    {
        // The header text goes on the rating button, and the description fills the label above it.
        Common.SetTextField(rateUsButtonText, new LocalizationText(localization.RateUsHeader(), localization.PrimaryFont, localization.PrimaryFontScale), false);
        Common.SetTextField(rateUsText, new LocalizationText(localization.RateUsDescription(), localization.PrimaryFont, localization.PrimaryFontScale,
            localization.LineSpacingScale), false);
        Common.SetTextField(feedbackText, new LocalizationText(localization.SendFeedback(), localization.SecondaryFont, localization.SecondaryFontScale), false);
        rateUsButton.AddListener(OnRateUsClickedAction);
        feedbackButton.AddListener(OnFeedbackClickedAction);
        closeButton.AddListener(OnCloseClickedAction);
        StartRoutine(OpenRateUsWindowWithFadeIn());
    }

    /// <summary>Hides the feedback button, once feedback has been handed over.</summary>
    public void DisableFeedbackButton() => feedbackButton.GameObject.SetActive(false);

    private IEnumerator OpenRateUsWindowWithFadeIn()
    {
        // Alpha goes to zero before the object is activated, so the window does not flash at full
        // strength before fading.
        canvasGroup.Alpha = 0f;
        GameObject.SetActive(true);
        var start = Engine.Clock.Time;
        var end = start + durationOfRateUsWindowFade;
        while (Engine.Clock.Time < end)
        {
            // The share of the duration that has passed: 0.125 s into a 0.5 s fade gives 0.25.
            canvasGroup.Alpha = (float)((Engine.Clock.Time - start) / durationOfRateUsWindowFade);
            yield return null;
        }
        // The loop stops at the last value below 1, so the full alpha is set here. A zero duration
        // skips the loop, and its division, and lands here at once.
        canvasGroup.Alpha = 1f;
    }

    /// <summary>Builds the window under a parent, hidden behind its group until the fade-in starts.</summary>
    public static RateUsUIConnector Create(GameObject parent)
    {
        var window = Panel(parent, "RateUsWindow", 0.2f, 0.8f, 0.25f, 0.75f, PanelColor).GameObject;
        var view = window.AddComponent<RateUsUIConnector>();
        view.canvasGroup = window.AddComponent<UIGroup>();
        view.rateUsText = Label(window, "Description", 0.08f, 0.92f, 0.55f, 0.92f, 34);
        (view.rateUsButton, view.rateUsButtonText) = Button(window, "RateUs", 0.15f, 0.85f, 0.32f, 0.5f, "", () => { }, AccentColor);
        (view.feedbackButton, view.feedbackText) = Button(window, "Feedback", 0.15f, 0.85f, 0.1f, 0.27f, "", () => { });
        (view.closeButton, _) = Button(window, "Close", 0.86f, 0.98f, 0.86f, 0.98f, "X", () => { });
        return view;
    }
}
