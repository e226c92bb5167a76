using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The least a Raylib-cs program can do to show a one-suit Spider table: the same 1280x800 window, a
/// full-window background picture and 104 card pictures (54 dealt in ten columns, 50 in the stock) drawn
/// every frame at 60 frames per second. The window benchmarks run it beside the program and divide.
/// Options: --frames N quits after N frames; --drag moves the last card of a column along a path every frame.
/// With SOLITAIRE_TIMINGS=1 it prints the program's timing lines to standard error.
/// </summary>
public static class Program
{
    private const int Width = 1280;
    private const int Height = 800;
    // The sizes and places of the program's one-suit Spider table in this window.
    private const int CardWidth = 104;
    private const int CardHeight = 146;
    private const int Columns = 10;
    private const int ColumnLeft = 17;
    private const int ColumnTop = 14;
    private const int ColumnGap = 107;
    private const int FaceOffset = 26;
    private const int BackOffset = 10;
    private const int StockLeft = 1106;
    private const int StockTop = 412;
    private const int BarHeight = 88;

    public static int Main(string[] args)
    {
        int? frameLimit = null;
        var drag = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length)
                frameLimit = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--drag")
                drag = true;
            else
            {
                Console.Error.WriteLine($"unknown option {args[i]} (--frames N, --drag)");
                return 2;
            }
        }
        var timings = Environment.GetEnvironmentVariable("SOLITAIRE_TIMINGS") is "1" or "frames";

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(Width, Height, "Patience");
        SetTargetFPS(60);

        var background = MakeBackground();
        var faces = Enumerable.Range(1, 13).Select(MakeFace).ToArray();
        var back = MakeBack();
        var cards = Deal();

        var frames = 0;
        while (!WindowShouldClose() && (frameLimit is null || frames < frameLimit))
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            DrawTexture(background, 0, 0, Color.White);
            for (var i = 0; i < cards.Length; i++)
            {
                var card = cards[i];
                var position = card.Position;
                if (drag && i == cards.Length - 1)
                    position += new Vector2(MathF.Sin(frames * 0.05f) * 300, MathF.Cos(frames * 0.04f) * 120 + 200);
                DrawTextureV(card.Rank == 0 ? back : faces[card.Rank - 1], position, Color.White);
            }
            EndDrawing();
            frames++;
            if (frames == 1 && timings)
                Print($"first-frame-ms {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0.0}");
        }
        if (timings)
            Print($"frames {frames} cpu-ms {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0.0}");

        foreach (var face in faces)
            UnloadTexture(face);
        UnloadTexture(back);
        UnloadTexture(background);
        CloseWindow();
        return 0;
    }

    private readonly record struct Card(int Rank, Vector2 Position);

    /// <summary>The 54 dealt cards column by column (the last of each face up, drawn after the stock), then the stock.</summary>
    private static Card[] Deal()
    {
        var cards = new List<Card>();
        // Five stock piles of ten backs on the right, each a little below the one drawn after it.
        for (var pile = 4; pile >= 0; pile--)
            for (var c = 0; c < 10; c++)
                cards.Add(new Card(0, new Vector2(StockLeft, StockTop + pile * 12)));
        for (var column = 0; column < Columns; column++)
        {
            var count = column < 4 ? 6 : 5;
            var y = (float)ColumnTop;
            for (var c = 0; c < count; c++)
            {
                var faceUp = c == count - 1;
                cards.Add(new Card(faceUp ? 13 - column : 0, new Vector2(ColumnLeft + column * ColumnGap, y)));
                y += faceUp ? FaceOffset : BackOffset;
            }
        }
        return [.. cards];
    }

    private static Texture2D MakeBackground()
    {
        var image = GenImageGradientLinear(Width, Height, 0, new Color(18, 92, 52, 255), new Color(8, 60, 32, 255));
        ImageDrawRectangle(ref image, 0, Height - BarHeight, Width, BarHeight, new Color(16, 36, 24, 255));
        return Upload(image);
    }

    private static Texture2D MakeFace(int rank)
    {
        var image = GenImageColor(CardWidth, CardHeight, Color.White);
        ImageDrawRectangleLines(ref image, new Rectangle(0, 0, CardWidth, CardHeight), 2, Color.Gray);
        var label = rank switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", _ => rank.ToString(CultureInfo.InvariantCulture) };
        ImageDrawText(ref image, label, 8, 6, 24, Color.Black);
        ImageDrawRectangle(ref image, CardWidth / 2 - 18, CardHeight / 2 - 18, 36, 36, Color.Black);
        return Upload(image);
    }

    private static Texture2D MakeBack()
    {
        var image = GenImageChecked(CardWidth, CardHeight, 8, 8, new Color(30, 60, 160, 255), new Color(60, 100, 200, 255));
        ImageDrawRectangleLines(ref image, new Rectangle(0, 0, CardWidth, CardHeight), 3, Color.White);
        return Upload(image);
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void Print(FormattableString line) =>
        Console.Error.WriteLine("timing " + FormattableString.Invariant(line));
}
