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
