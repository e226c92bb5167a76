using System.Collections.Concurrent;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Art;

/// <summary>
/// The sheet of one deck design: thirteen columns, a row per suit list (in <see cref="GameArt.SuitListOrder"/>)
/// and the backs in the last row, with clear pixels round each card, so that a table of cards draws from one
/// texture. The sheet is painted (or read from the card art cache) off the main thread; until it is there, a
/// plain stand-in of the same layout at a quarter of the size is drawn.
/// </summary>
internal static class DeckSheet
{
    /// <summary>
    /// Clear pixels round each card on a deck's sheet, so a card drawn small (from the texture's smaller
    /// copies, down to an eighth) never shows its neighbour's edge.
    /// </summary>
    public const int BORDER = 8;

    public const int CELL_WIDTH = CardFaceArt.WIDTH + 2 * BORDER;
    public const int CELL_HEIGHT = CardFaceArt.HEIGHT + 2 * BORDER;
    public const int COLUMNS = 13;
    public static readonly int Rows = GameArt.SuitListOrder.Length + 1;
    public static int Width => COLUMNS * CELL_WIDTH;
    public static int Height => Rows * CELL_HEIGHT;

    /// <summary>The stand-in is this many times smaller on each side.</summary>
    public const int STAND_IN_DIVISOR = 4;

    private static readonly ConcurrentDictionary<int, Lazy<Image>> Painted = new();
    private static int _painted;

    /// <summary>Deck sheets painted card by card in this process (the others came from the card art cache).</summary>
    public static int PaintedCount => _painted;

    /// <summary>Where a card lies on the sheet: a face by suit list and rank, the backs in the last row.</summary>
    public static RectF CardRect(int column, int row) =>
        new(column * CELL_WIDTH + BORDER, row * CELL_HEIGHT + BORDER, CardFaceArt.WIDTH, CardFaceArt.HEIGHT);

    /// <summary>
    /// The design's sheet as the card art cache keeps it, or painted (each card on its own, in parallel) and
    /// then kept there. With <paramref name="keepsPainted"/> a painted sheet is also kept for the process
    /// (see <see cref="Paint"/>). At most <paramref name="threads"/> cards are painted at once (-1: as many as
    /// the machine runs). Runs on any thread.
    /// </summary>
    public static Image Make(CardArtCache? cache, int designId, bool keepsPainted, int threads = -1)
    {
        var file = cache?.FileOf(designId, CardFaceArt.WIDTH, CardFaceArt.HEIGHT);
        if (cache?.Read(file, Width, Height) is { } kept)
            return kept;
        var sheet = keepsPainted ? Paint(designId, threads) : PaintCards(designId, threads);
        cache?.Write(file, sheet);
        return sheet;
    }

    /// <summary>
    /// The design's sheet painted card by card, once per process: a second engine (a test's) shares it, and
    /// only the sheet is kept, not each card beside it. The sheet is only read once painted.
    /// </summary>
    public static Image Paint(int designId, int threads = -1) =>
        Painted.GetOrAdd(designId, id => new Lazy<Image>(() => PaintCards(id, threads), LazyThreadSafetyMode.PublicationOnly)).Value;

    private static Image PaintCards(int designId, int threads)
    {
        var design = DeckDesign.ById(designId);
        var suits = GameArt.SuitListOrder;
        var sheet = new Image(Width, Height);
        // Each card is painted on its own and copied into its own cell, so the copies never overlap.
        Parallel.For(0, suits.Length * COLUMNS + CardBackArt.COUNT, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            if (i < suits.Length * COLUMNS)
                Place(sheet, CardFaceArt.Paint(design, suits[i / COLUMNS], (Rank)(i % COLUMNS)), i % COLUMNS, i / COLUMNS);
            else
                Place(sheet, CardBackArt.Paint(i - suits.Length * COLUMNS), i - suits.Length * COLUMNS, suits.Length);
        });
        Interlocked.Increment(ref _painted);
        return sheet;
    }

    /// <summary>
    /// A plain stand-in of the sheet at a quarter of its size: blank faces of the design and backs of one
    /// colour each, cheap enough to make on the frame that deals.
    /// </summary>
    public static Image StandIn(int designId)
    {
        const int cellWidth = CELL_WIDTH / STAND_IN_DIVISOR, cellHeight = CELL_HEIGHT / STAND_IN_DIVISOR;
        const int border = BORDER / STAND_IN_DIVISOR;
        const int width = CardFaceArt.WIDTH / STAND_IN_DIVISOR, height = CardFaceArt.HEIGHT / STAND_IN_DIVISOR;
        const float radius = CardFaceArt.CORNER_RADIUS / STAND_IN_DIVISOR;
        var design = DeckDesign.ById(designId);
        var face = new PixelCanvas(width, height);
        face.FillRoundedRect(0, 0, width, height, radius, design.Border);
        face.FillRoundedRect(1, 1, width - 2, height - 2, radius - 1, design.Face);
        var sheet = new Image(COLUMNS * cellWidth, Rows * cellHeight);
        for (var row = 0; row < Rows - 1; row++)
            for (var column = 0; column < COLUMNS; column++)
                Copy(face.Image, sheet, column * cellWidth + border, row * cellHeight + border);
        for (var b = 0; b < CardBackArt.COUNT; b++)
        {
            var back = new PixelCanvas(width, height);
            back.FillRoundedRect(0, 0, width, height, radius, design.Face);
            back.FillRoundedRect(2, 2, width - 4, height - 4, radius - 2, CardBackArt.MainColour(b));
            Copy(back.Image, sheet, b * cellWidth + border, (Rows - 1) * cellHeight + border);
        }
        return sheet;
    }

    private static void Place(Image sheet, Image card, int column, int row)
    {
        var at = CardRect(column, row);
        Copy(card, sheet, (int)at.X, (int)at.Y);
    }

    private static void Copy(Image picture, Image sheet, int x, int y)
    {
        for (var line = 0; line < picture.Height; line++)
            Array.Copy(picture.Pixels, line * picture.Width * 4, sheet.Pixels, ((y + line) * sheet.Width + x) * 4, picture.Width * 4);
    }
}
