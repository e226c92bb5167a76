using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// The top of a user-interface tree. It covers the whole window and scales its contents so that a layout made
/// for <see cref="ReferenceResolution"/> fits the window: <see cref="MatchWidthOrHeight"/> 0 follows the width,
/// 1 the height, and values between blend the two on a logarithmic scale. Canvases draw in
/// <see cref="SortOrder"/>, then in the order they were enabled.
/// </summary>
public sealed class UICanvas : Component
{
    private float _match;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 800);

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false the canvas draws at one canvas unit per pixel, whatever the window size.</summary>
    public bool ScalesWithScreen { get; set; } = true;

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ScalesWithScreen ? ComputeScale(Engine.ScreenWidth, Engine.ScreenHeight) : 1f;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Engine.ScreenWidth, Engine.ScreenHeight) / ScaleFactor;

    internal int EnableSerial { get; private set; }

    /// <summary>The scale for a window size: 2^((1 - m) log2(W / refW) + m log2(H / refH)).</summary>
    public float ComputeScale(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1f;
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, (1f - _match) * logWidth + _match * logHeight);
    }

    /// <summary>Creates a root object carrying a canvas that fills the window.</summary>
    public static UICanvas Create(Engine engine, string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f)
    {
        var obj = engine.CreateObject(name);
        var canvas = obj.AddComponent<UICanvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    protected internal override void OnCreated()
    {
        UIRect.Of(GameObject).Stretch();
    }

    protected internal override void OnEnabled()
    {
        var system = UISystem.For(Engine);
        EnableSerial = system.NextSerial();
        system.AddCanvas(this);
    }

    protected internal override void OnDisabled() => UISystem.For(Engine).RemoveCanvas(this);
}
