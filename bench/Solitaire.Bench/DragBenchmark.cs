using System.Globalization;
using System.Text;

namespace Solitaire.Bench;

/// <summary>
/// Processor time per frame while a card is dragged round a full one-suit Spider table in a real window,
/// beside the floor drawing its 104 cards with one of them moving, in the same run. Each figure is the
/// difference between a short and a long run, so that start-up and the deal cancel out.
/// </summary>
public sealed class DragBenchmark : IBenchmark
{
    // The program deals and settles in the first frames; the drag starts after them.
    private const int DragStart = 240;
    private const int ShortDrag = 60;
    private const int LongDrag = 360;

    // The face-up card at the foot of the first column, in the 1280x800 window.
    private const float CardX = 69;
    private const float CardY = 150;

    public string Name => "drag";
    public string Description => $"processor time per frame dragging a card on a Spider table ({LongDrag - ShortDrag} frames), beside the floor";

    public BenchResult Run()
    {
        if (DesktopRuns.CannotRunBothReason() is { } reason)
            return BenchResult.Skipped(reason);
        var script = Path.GetTempFileName();
        try
        {
            File.WriteAllText(script, Script());
            string[] table = ["--edition", "ANDROID_SPIDER", "--scene", "scene1", "--input", script, "--frames"];
            var floorShort = DesktopRuns.RunFloor("--drag", "--frames", (DragStart + ShortDrag).ToString(CultureInfo.InvariantCulture));
            var brief = DesktopRuns.Run([.. table, (DragStart + ShortDrag).ToString(CultureInfo.InvariantCulture)]);
            var floorLong = DesktopRuns.RunFloor("--drag", "--frames", (DragStart + LongDrag).ToString(CultureInfo.InvariantCulture));
            var full = DesktopRuns.Run([.. table, (DragStart + LongDrag).ToString(CultureInfo.InvariantCulture)]);
            var floor = (floorLong.CpuMs - floorShort.CpuMs) / (floorLong.Frames - floorShort.Frames);
            var program = (full.CpuMs - brief.CpuMs) / (full.Frames - brief.Frames);
            return new BenchResult([
                new BenchFigure("floor cpu per frame", floor, "ms"),
                new BenchFigure("program cpu per frame", program, "ms"),
                new BenchFigure("program / floor", program / floor, "x", Target: 1.3),
            ]);
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>Presses the card, then moves it round an ellipse over the table until the last frame.</summary>
    private static string Script()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{DragStart} down {CardX} {CardY}");
        for (var frame = DragStart + 1; frame <= DragStart + LongDrag; frame++)
        {
            var t = (frame - DragStart) * 0.05;
            var x = 640 + Math.Sin(t) * 400;
            var y = 400 + Math.Cos(t * 0.8) * 180;
            text.AppendLine(CultureInfo.InvariantCulture, $"{frame} move {x:0} {y:0}");
        }
        return text.ToString();
    }
}
