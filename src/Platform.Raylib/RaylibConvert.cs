using Solitaire.Platform.Backend;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Solitaire.Platform.Raylib;

/// <summary>Conversions between the platform's plain values and Raylib's.</summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(this Color c) => new(c.R, c.G, c.B, c.A);

    public static RRect ToRaylib(this RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
