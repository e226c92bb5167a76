using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one screen canvas. Each screen has one canvas per orientation (and some a desktop one), each
/// with its own manager; a manager enters itself in its registry slot every time its canvas is shown, so the
/// slot always names the manager of the canvas shown last, and the UI manager builds the output through it.
/// </summary>
public abstract class BaseScreenUIManager : Component
{
    /// <summary>The text table the screen's fixed texts were last written with; set by <see cref="SetLanguage"/>.</summary>
    protected BaseLocalization? _localization;

    /// <summary>The factors applied so far (a change of language passes ratios, so they multiply).</summary>
    public float PrimaryFontScale { get; private set; } = 1f;

    public float SecondaryFontScale { get; private set; } = 1f;

    public float LineSpacingScale { get; private set; } = 1f;

    public BaseLocalization? Localization => _localization;

    /// <summary>The language calls made before the screen was built, made on it once it is.</summary>
    private readonly CallsBeforeBuilt _languageBeforeBuilt = new();

    /// <summary>
    /// Whether the screen's objects exist. The game scene makes every screen's canvas shut, and a screen that keeps
    /// its language calls until it is built (<see cref="KeepsUntilBuilt"/>) is built the first time it is shown or
    /// asked for its output, not on the frame that builds the scene.
    /// </summary>
    public virtual bool IsBuilt => true;

    /// <summary>Keeps a language call made before the screen is built; true when kept (the screen then writes nothing yet).</summary>
    protected bool KeepsUntilBuilt(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (IsBuilt)
            return false;
        _languageBeforeBuilt.Keep(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        return true;
    }

    /// <summary>
    /// Makes the language calls kept before the screen was built, in the order they came; a screen calls it once
    /// its objects are made, so its texts and their sizes come out as if it had been built with the scene.
    /// </summary>
    protected void MakeKeptLanguageCalls() =>
        _languageBeforeBuilt.Replay(call => SetLanguage(call.Localization, call.PrimaryFontScale, call.SecondaryFontScale, call.LineSpacingScale));

    protected override void OnEnabled()
    {
        if (Singletons.Instance is { } registry)
            Register(registry);
    }

    /// <summary>Enters this manager in its registry slot.</summary>
    protected abstract void Register(Singletons registry);

    /// <summary>Sets the match value of the canvas scaler: 0 follows the width, 1 the height.</summary>
    public void SetCanvasScalerMode(float matchWidthOrHeight)
    {
        if (GameObject.GetComponent<UICanvas>() is { } canvas)
            canvas.MatchWidthOrHeight = matchWidthOrHeight;
    }

    /// <summary>
    /// Keeps the text table and rewrites the screen's fixed texts; the scales multiply the fields' current sizes,
    /// so the first call passes the language's own factors and a change of language the ratios new over old.
    /// </summary>
    public virtual void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        _localization = localization;
        PrimaryFontScale *= primaryFontScale;
        SecondaryFontScale *= secondaryFontScale;
        LineSpacingScale *= lineSpacingScale;
    }
}
