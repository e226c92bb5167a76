namespace Solitaire.Platform.Storage;

/// <summary>
/// When the preference store reaches the disk: at the end of a frame in which a write was asked for
/// (<see cref="PreferenceStore.RequestSave"/>: a game ended, the player left the table, the window lost focus,
/// an option changed), and otherwise <see cref="Delay"/> of real time after the first change not yet written.
/// Both write in the background, so a kill loses at most the last moments of play and no frame waits on the disk.
/// </summary>
public sealed class PreferenceSaveSchedule
{
    /// <summary>Real seconds a change may wait before it is written.</summary>
    public const double Delay = 0.5;

    private readonly PreferenceStore _store;
    private double? _changedSince;

    public PreferenceSaveSchedule(PreferenceStore store) => _store = store;

    /// <summary>Runs once at the end of every frame, with the frame's real time in seconds.</summary>
    public void AfterFrame(double realTime)
    {
        if (!_store.HasUnsavedChanges)
        {
            _changedSince = null;
            return;
        }
        _changedSince ??= realTime;
        if (_store.IsSaveRequested || realTime - _changedSince.Value >= Delay)
        {
            _store.SaveInBackground();
            _changedSince = null;
        }
    }
}
