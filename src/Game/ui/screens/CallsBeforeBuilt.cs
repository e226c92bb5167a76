using Solitaire.Localization;

namespace Solitaire.UI.Screens;

/// <summary>
/// The language calls a screen part built the first time it is needed is given before then: kept in order and made
/// on the part once it is built, so its texts come out as if it had been built with the scene. The factors multiply
/// the fields' sizes, so every call is kept, not only the last. The calls are kept as objects of this assembly's own
/// type: a list of the framework's tuples would be compiled on the frame that builds the scene.
/// </summary>
public sealed class CallsBeforeBuilt
{
    private readonly List<LanguageCall> _calls = [];

    public void Keep(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale = 1f) =>
        _calls.Add(new LanguageCall(localization, primaryFontScale, secondaryFontScale, lineSpacingScale));

    /// <summary>Makes the kept calls in the order they came and forgets them.</summary>
    public void Replay(Action<LanguageCall> make)
    {
        var calls = _calls.ToArray();
        _calls.Clear();
        foreach (var call in calls)
            make(call);
    }
}

/// <summary>One language call: the text table and the factors the fields' sizes are multiplied by.</summary>
public sealed record LanguageCall(BaseLocalization Localization, float PrimaryFontScale, float SecondaryFontScale, float LineSpacingScale);
