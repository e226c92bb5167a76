namespace Solitaire.UI.Screens;

/// <summary>
/// The calls a screen part built the first time it is needed is given before then (its language, with the sizes'
/// factors): kept in order and made on the part once it is built, so its texts come out as if it had been built
/// with the scene. The factors multiply the fields' sizes, so every call is kept, not only the last.
/// </summary>
public sealed class CallsBeforeBuilt<TCall>
{
    private readonly List<TCall> _calls = [];

    public void Keep(TCall call) => _calls.Add(call);

    /// <summary>Makes the kept calls in the order they came and forgets them.</summary>
    public void Replay(Action<TCall> make)
    {
        var calls = _calls.ToArray();
        _calls.Clear();
        foreach (var call in calls)
            make(call);
    }
}
