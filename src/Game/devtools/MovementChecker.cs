using System.Collections;
using System.Globalization;
using Solitaire.Platform.Core;
using Solitaire.UI;

namespace Solitaire.DevTools;

/// <summary>
/// A developer check of the card views: it reports every active card view whose movement flag is not set (a
/// view the movement queue should be moving but is not), once or every few seconds.
/// </summary>
public sealed class MovementChecker : Component
{
    private Routine? _periodicCheck;

    /// <summary>The lines of the last failed check (empty when it passed or found no views).</summary>
    public List<string> LastFaults { get; } = [];

    public void CheckMovementFromButton() => CheckAllCardsMovement();

    public void CheckAllCardsMovement()
    {
        LastFaults.Clear();
        Engine.Log.Info("--- Running Card Movement Check ---");
        var views = Engine.FindObjectsOfType<CardUIConnector>();
        if (views.Count == 0)
        {
            Engine.Log.Info("No CardUIConnector instances found in the scene.");
            return;
        }
        foreach (var view in views)
            if (view.GameObject.ActiveInHierarchy && !view.IsInMovement)
                LastFaults.Add(string.Format(CultureInfo.InvariantCulture, "- {0} (Card: {1}) is NOT in movement.", view.GameObject.Name, view.card));
        if (LastFaults.Count > 0)
            Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, "Movement Check FAILED: Found {0} card(s) that are not moving.\n{1}",
                LastFaults.Count, string.Join("\n", LastFaults)));
        else
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Movement Check PASSED: All {0} active cards are correctly in movement.", views.Count));
    }

    public void StartPeriodicCheck() => StartPeriodicCheck(5f);

    public void StartPeriodicCheck(float intervalInSeconds)
    {
        if (_periodicCheck is not null)
            StopRoutine(_periodicCheck);
        _periodicCheck = StartRoutine(CheckEvery(intervalInSeconds));
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Started periodic movement check every {0} seconds.", intervalInSeconds));
    }

    public void StopPeriodicCheck()
    {
        if (_periodicCheck is null)
            return;
        StopRoutine(_periodicCheck);
        _periodicCheck = null;
        Engine.Log.Info("Stopped periodic movement check.");
    }

    private IEnumerator CheckEvery(float seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            CheckAllCardsMovement();
        }
    }
}
