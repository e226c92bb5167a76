namespace Solitaire.Platform.Tweening;

/// <summary>How a tween's progress bends over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Pulls back a little before setting off.</summary>
    InBack,

    /// <summary>Overshoots the target a little, then settles on it.</summary>
    OutBack,
}

/// <summary>The easing curves: progress t from 0 to 1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float c1 = BackOvershoot;
        const float c3 = c1 + 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InBack => c3 * t * t * t - c1 * t * t,
            Ease.OutBack => 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f),
            _ => t,
        };
    }
}
