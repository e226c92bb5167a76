/*
 * Paints the tiles held by the scene's HomeScreen and turns a pointer release into its StartGame
 * call. Drawing and hit testing both go through TileRect, so what is clicked matches what is seen.
 * Both look the screen up on each call and do nothing when there is none.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.UI.Home;

/// <summary>Draws the home screen's tiles as a grid of labelled cards and starts the game of a clicked tile.</summary>
public sealed class HomePainter(Engine engine) : EngineSystem
{
    private const int Columns = 6;
    private static readonly Color Background = new(18, 60, 40);
    private static readonly Color Tile = new(250, 250, 245);
    private static readonly Color ContinueTile = new(255, 226, 140);
    private static readonly Color Ink = new(30, 30, 30);
    private static readonly Color Title = new(240, 240, 230);

    /// <summary>The screen rectangle of tile <paramref name="index"/>.</summary>
    public static RectF TileRect(int index, int screenWidth)
    {
        // Sizes all scale with the screen width. At width 720 the gap is 12 and a tile is 106 by
        // 47.7, so tile 7 (row 1, column 1) starts at x 130, y 107.7. The four gaps on top leave
        // room for the title.
        var gap = screenWidth / 60f;
        var width = (screenWidth - gap * (Columns + 1)) / Columns;
        var height = width * 0.45f;
        var row = index / Columns;
        var column = index % Columns;
        return new RectF(gap + column * (width + gap), gap * 4 + row * (height + gap), width, height);
    }

    public override void ProcessInput(InputSnapshot input)
    {
        if (!input.PointerReleasedThisFrame || engine.FindObjectOfType<HomeScreen>() is not { } home)
            return;
        for (var i = 0; i < home.Tiles.Count; i++)
        {
            var rect = TileRect(i, engine.ScreenWidth);
            var p = input.PointerPosition;
            // Edges count as hits, while a release in a gap matches no tile.
            if (p.X >= rect.X && p.X <= rect.X + rect.Width && p.Y >= rect.Y && p.Y <= rect.Y + rect.Height)
            {
                var (game, source) = home.Tiles[i];
                home.StartGame(game, source);
                // One release starts at most one game.
                return;
            }
        }
    }

    public override void Draw(IRenderer renderer)
    {
        if (engine.FindObjectOfType<HomeScreen>() is not { } home)
            return;
        renderer.Clear(Background);
        var font = engine.Backend.DefaultFont;
        renderer.DrawText(font, "Patience", new Vector2(engine.ScreenWidth / 60f, engine.ScreenWidth / 120f), 24, 2, Title);
        for (var i = 0; i < home.Tiles.Count; i++)
        {
            var (game, source) = home.Tiles[i];
            var rect = TileRect(i, engine.ScreenWidth);
            renderer.FillRoundedRect(rect, rect.Height / 10f, source == HomeScreen.ContinuePlayingSource ? ContinueTile : Tile);
            var label = source == HomeScreen.ContinuePlayingSource ? "Continue: " + game.displayName : game.displayName;
            // The clip keeps a long name inside its tile and must be popped before the next one.
            renderer.PushClip(rect);
            renderer.DrawText(font, label, new Vector2(rect.X + 6, rect.Y + rect.Height / 2 - 7), 14, 1, Ink);
            renderer.PopClip();
        }
    }
}
