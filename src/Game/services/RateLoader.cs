namespace Solitaire.Services;

/// <summary>
/// Makes the five-star rating dialog once, with the loader's settings and texts. The dialog's four terms have
/// no translations of their own in this build, so each is shown as the term itself.
/// </summary>
public sealed class RateLoader : SceneSingleton<RateLoader>
{
    public int MinUserRate = 3;
    public int SessionInterval = 5;
    public bool UseInAppRate = true;

    public string title = "Rate us";
    public string message = "Thank you for your rating!";
    public string later = "Later";
    public string @continue = "Continue";

    /// <summary>The dialog made by <see cref="Load"/>, or null before.</summary>
    public ControllerRateUs? RateUsController { get; private set; }

    /// <summary>The translations of the services' own texts; none in this build.</summary>
    public static Func<string, string?> Translate { get; set; } = _ => null;

    /// <summary>Makes the dialog under the loader the first time; later calls change nothing.</summary>
    public void Load()
    {
        if (RateUsController is { IsDestroyed: false })
            return;
        var dialog = GameObject.CreateChild("RateUsDialog").AddComponent<ControllerRateUs>();
        dialog.UseInAppRate = UseInAppRate;
        dialog.MinUserRate = MinUserRate;
        dialog.SessionInterval = SessionInterval;
        RateUsController = dialog;
        LocalizeTexts();
    }

    /// <summary>The dialog's title, message and two button labels, each its term's translation or the term itself.</summary>
    public void LocalizeTexts()
    {
        if (RateUsController is not { } dialog)
            return;
        dialog.TextTitle = Translate(title) ?? title;
        dialog.TextMessage = Translate(message) ?? message;
        dialog.LaterText = Translate(later) ?? later;
        dialog.ContinueText = Translate(@continue) ?? @continue;
    }
}
