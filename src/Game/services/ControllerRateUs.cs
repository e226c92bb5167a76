using System.Collections;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The five-star rating dialog's behaviour: a star sets the rating, Continue stores it and, above the minimum,
/// opens the application's store page, shows the thanks and closes a second later; Later closes without storing.
/// Each creation counts one session; <see cref="RateLoader"/> makes it. Nothing in the game shows the dialog yet.
/// </summary>
public sealed class ControllerRateUs : Component
{
    public const string prefKeyUserRate = "PrefKeyUserRate";
    public const string prefKeySessionCounter = "PrefKeySessionCounter";

    public int MinUserRate = 3;
    public int SessionInterval = 5;
    public bool UseInAppRate = true;

    public int userRate;

    /// <summary>The dialog's title, thank-you message and button labels, written by the loader.</summary>
    public string TextTitle = "", TextMessage = "", LaterText = "", ContinueText = "";

    public bool IsShown { get; private set; }
    public bool IsMessageShown { get; private set; }
    public bool IsContinueUsable { get; private set; }
    public bool IsLaterUsable { get; private set; } = true;

    /// <summary>Stars 1 to 5, lit up to the chosen one.</summary>
    public bool[] LitStars { get; } = new bool[5];

    public int SessionCounter
    {
        get => PreferencesX.GetInt(prefKeySessionCounter);
        set => PreferencesX.SetInt(prefKeySessionCounter, value);
    }

    protected override void OnCreated()
    {
        userRate = PreferencesX.GetInt(prefKeyUserRate);
        SessionCounter = PreferencesX.GetInt(prefKeySessionCounter) + 1;
        IsShown = false;
    }

    /// <summary>Star i (0 to 4): it and the stars before it light up, the rating becomes i + 1.</summary>
    public void StarClicked(int index)
    {
        for (var i = 0; i < LitStars.Length; i++)
            LitStars[i] = i <= index;
        userRate = index + 1;
        IsContinueUsable = true;
    }

    public void ContinueClicked()
    {
        PreferencesX.SetInt(prefKeyUserRate, userRate);
        if (userRate > MinUserRate)
            Flow.Common.OpenApplicationStorePage(Engine);
        IsMessageShown = true;
        IsContinueUsable = false;
        IsLaterUsable = false;
        StartRoutine(CloseAfter(1f));
    }

    public void LaterClicked() => CloseRateUs();

    public void CloseRateUs()
    {
        IsContinueUsable = false;
        IsLaterUsable = false;
        StartRoutine(CloseAfter(1f, isClosing: true));
    }

    private IEnumerator CloseAfter(float seconds, bool isClosing = false)
    {
        yield return Wait.Seconds(seconds);
        if (!isClosing)
        {
            CloseRateUs();
            yield break;
        }
        IsShown = false;
        IsMessageShown = false;
        IsLaterUsable = true;
        IsContinueUsable = false;
    }
}
