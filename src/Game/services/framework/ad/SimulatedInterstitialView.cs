using System.Collections;
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Screens;

namespace Framework.Core.Ad;

/// <summary>
/// The simulated service's placeholder interstitial: a dark layer over the whole window that takes every
/// pointer event, a panel saying that this is a simulated advertisement, and a close control at the top right
/// that works once the countdown has run out. Closing destroys the placeholder and reports it.
/// </summary>
public sealed class SimulatedInterstitialView : Component
{
    public const string Title = "Advertisement";
    public const string Subtitle = "Simulated interstitial: no real advertisement is shown";
    public const int CanvasSortOrder = 10_000;

    private Action? _onClosed;
    private RichTextLabel _countdown = null!; // set by Show
    private UIButton _close = null!; // set by Show

    /// <summary>The close control; it works once the countdown has run out.</summary>
    public UIButton CloseButton => _close;

    public int SecondsLeft { get; private set; }

    /// <summary>Builds the placeholder and starts its countdown; <paramref name="onClosed"/> runs when it is closed.</summary>
    public void Show(int countdownSeconds, Action onClosed)
    {
        _onClosed = onClosed;
        var shade = ScreenWidgets.ShadedOverlay(GameObject, CanvasSortOrder, new Color(10, 10, 20, 235));

        var panel = ScreenWidgets.Panel(shade, "Panel", 0.2f, 0.8f, 0.3f, 0.7f, ScreenWidgets.PanelColor).GameObject;
        ScreenWidgets.Label(panel, "Title", 0.05f, 0.95f, 0.6f, 0.9f, 44).Text = Title;
        ScreenWidgets.Label(panel, "Subtitle", 0.05f, 0.95f, 0.35f, 0.6f, 24).Text = Subtitle;
        _countdown = ScreenWidgets.Label(panel, "Countdown", 0.05f, 0.95f, 0.08f, 0.32f, 26);
        _close = ScreenWidgets.Button(shade, "Close", 0.9f, 0.98f, 0.87f, 0.98f, "X", Close, ScreenWidgets.AccentColor, 40).Button;

        SecondsLeft = countdownSeconds;
        StartRoutine(CountDown());
    }

    /// <summary>Closes the placeholder when its countdown has run out.</summary>
    public void Close()
    {
        if (SecondsLeft > 0 || _onClosed is null)
            return;
        var onClosed = _onClosed;
        _onClosed = null;
        GameObject.Destroy();
        onClosed();
    }

    private IEnumerator CountDown()
    {
        _close.Interactable = SecondsLeft <= 0;
        while (SecondsLeft > 0)
        {
            _countdown.Text = $"Close in {SecondsLeft}";
            yield return Wait.RealSeconds(1f);
            SecondsLeft--;
        }
        _countdown.Text = "Close with X at the top right";
        _close.Interactable = true;
    }
}
