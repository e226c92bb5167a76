using System.Collections;
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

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
        var canvas = GameObject.AddComponent<UICanvas>();
        canvas.ReferenceResolution = new Vector2(1280, 800);
        canvas.SortOrder = CanvasSortOrder;

        var shade = GameObject.CreateChild("Shade");
        UIRect.Of(shade).Stretch();
        shade.AddComponent<UIImage>().Color = new Color(10, 10, 20, 235);

        var panel = Child(shade, "Panel", 0.2f, 0.8f, 0.3f, 0.7f);
        var panelImage = panel.AddComponent<UIImage>();
        panelImage.Color = new Color(236, 236, 240);
        panelImage.CornerRadius = 16;
        Label(panel, "Title", 0.05f, 0.95f, 0.6f, 0.9f, 44, Title);
        Label(panel, "Subtitle", 0.05f, 0.95f, 0.35f, 0.6f, 24, Subtitle);
        _countdown = Label(panel, "Countdown", 0.05f, 0.95f, 0.08f, 0.32f, 26, "");

        var close = Child(shade, "Close", 0.9f, 0.98f, 0.87f, 0.98f);
        var closeImage = close.AddComponent<UIImage>();
        closeImage.Color = new Color(236, 236, 240);
        closeImage.CornerRadius = 12;
        Label(close, "X", 0f, 1f, 0f, 1f, 40, "X");
        _close = close.AddComponent<UIButton>();
        _close.AddListener(Close);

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

    private static GameObject Child(GameObject parent, string name, float minX, float maxX, float minY, float maxY)
    {
        var child = parent.CreateChild(name);
        var rect = UIRect.Of(child);
        rect.SetAnchors(minX, maxX, minY, maxY);
        rect.SizeDelta = Vector2.Zero;
        return child;
    }

    private static RichTextLabel Label(GameObject parent, string name, float minX, float maxX, float minY, float maxY, float size, string text)
    {
        var label = Child(parent, name, minX, maxX, minY, maxY).AddComponent<RichTextLabel>();
        label.Color = new Color(30, 30, 40);
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.FontSize = size;
        label.HitTarget = false;
        label.Text = text;
        return label;
    }
}
