using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// Sets a canvas scaler's match value every frame by the window's shape: the portrait value while the window
/// is narrower than it is tall, the landscape value otherwise.
/// </summary>
public class UIScreenScaler : Component
{
    public UICanvas? canvasScaler;
    public float matchRatioForPortrait = 1f;
    public float matchRatioForLandscape = 0f;

    /// <summary>Kept with the scaler's settings; the rule above does not read it.</summary>
    public float aspectThreshold = 1.4f;

    protected override void OnUpdate()
    {
        if (canvasScaler is not { IsDestroyed: false } scaler || Engine.ScreenHeight <= 0)
            return;
        scaler.MatchWidthOrHeight = Engine.ScreenWidth / (float)Engine.ScreenHeight < 1f ? matchRatioForPortrait : matchRatioForLandscape;
    }
}
