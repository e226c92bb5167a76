using System.Collections;
using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>The loading canvas's spinner: it turns 4 degrees clockwise each frame while the canvas shows.</summary>
public class LoadingUIManager : Component
{
    public const float DEGREES_PER_FRAME = -4f;

    /// <summary>The spinner picture.</summary>
    public UIRect? rectTransform;

    protected override void OnEnabled() => StartRoutine(Spin());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Spin()
    {
        var angle = 0f;
        while (true)
        {
            if (rectTransform is { IsDestroyed: false } spinner)
                spinner.LocalRotation = new Vector3(0, 0, angle);
            angle += DEGREES_PER_FRAME;
            yield return null;
        }
    }
}
