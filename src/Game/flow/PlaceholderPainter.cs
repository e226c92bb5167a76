/*
 * Draws an empty card table on each Draw call while the engine holds a PlaceholderTable, whose
 * caption goes under the cards; with no such component it returns before touching the renderer.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Flow;

/// <summary>Draws a placeholder table: green felt, a row of empty card places and the caption.</summary>
public sealed class PlaceholderPainter(Engine engine) : EngineSystem
{
    private static readonly Color Felt = new(22, 110, 60);
    private static readonly Color Place = new(255, 255, 255, 70);
    private static readonly Color CardFace = new(250, 250, 245);
    private static readonly Color Ink = new(240, 240, 230);

    public override void Draw(IRenderer renderer)
    {
        var table = engine.FindObjectOfType<PlaceholderTable>();
        if (table is null)
            return;
        renderer.Clear(Felt);
        var width = engine.ScreenWidth;
        // All sizes follow from the screen width, so seven places and their gaps fit whatever it
        // is: at 1200 a card is 120 by 168, the gap 40, and the last place ends at 1120.
        var cardWidth = width / 10f;
        var cardHeight = cardWidth * 1.4f;
        var gap = cardWidth / 3f;
        for (var i = 0; i < 7; i++)
        {
            var place = new RectF(gap + i * (cardWidth + gap), gap, cardWidth, cardHeight);
            renderer.FillRoundedRect(place, cardWidth / 12f, i == 0 ? CardFace : Place);
        }
        renderer.DrawText(engine.Backend.DefaultFont, table.Caption, new Vector2(gap, gap * 2 + cardHeight), 20, 2, Ink);
    }
}
