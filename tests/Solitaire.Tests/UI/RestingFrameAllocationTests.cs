using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;
using Xunit.Abstractions;

namespace Solitaire.Tests.UI;

/// <summary>
/// A table left alone makes no garbage: whole frames (input, every component's calls, routines, the tweens'
/// step and the resting window's comparing pass) allocate nothing, so the managed heap of a resting window
/// stays as it is instead of growing between collections. Only the bar's clock, once a second, makes its text.
/// </summary>
public sealed class RestingFrameAllocationTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>What one turn of the bar's clock may make: its new text, laid out anew (about 4.7 KB).</summary>
    private const long ClockTurnBytes = 6 * 1024;

    private readonly TableSceneFixture _scene = new(1280, 800, ApplicationType.WINDOWS);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT1, false)]
    [InlineData(SolitaireType.SPIDER_SUIT1, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, true)]
    public void Resting_frames_of_a_table_allocate_nothing_but_the_clock_text(SolitaireType type, bool clockRuns)
    {
        _scene.Backend.Renderer.IsRecording = false;
        // The clock moves a frame's time on every frame, drawn or not, as a resting window's waits move it.
        _scene.Backend.FrameInterval = 0;
        _scene.Hub.StartRandomGameRequested(type);
        Settle();
        _scene.Engine.RestsWhenIdle = true;
        if (clockRuns)
        {
            // The player's first move attempted: the game's clock starts and the bar shows it turning.
            _scene.Hub.Game!.MoveWasAttempted();
        }
        // Warm: a few seconds more, so that every timer has run once and every list has grown.
        Frames(300);
        var clockBefore = ClockText();

        // Twenty seconds of frames at sixty a second.
        const int frames = 1200;
        var allocating = new List<(int Frame, long Bytes)>();
        for (var i = 0; i < frames; i++)
        {
            _scene.Backend.Advance(FrameSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _scene.Engine.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                allocating.Add((i, bytes));
        }

        foreach (var (frame, bytes) in allocating.Take(40))
            output.WriteLine($"frame {frame}: {bytes} bytes");
        if (clockRuns)
        {
            Assert.NotEqual(clockBefore, ClockText());
            Assert.InRange(allocating.Count, 0, 21);
            Assert.All(allocating, a => Assert.InRange(a.Bytes, 1, ClockTurnBytes));
        }
        else
        {
            Assert.Equal(clockBefore, ClockText());
            Assert.Empty(allocating);
        }
    }

    private const double FrameSeconds = 1.0 / 60;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _scene.Backend.Advance(FrameSeconds);
            _scene.Engine.Step();
        }
    }

    /// <summary>Frames until the deal has landed.</summary>
    private void Settle()
    {
        for (var i = 0; i < 600 && (_scene.UI.IsMovementInProcess || i < 2); i++)
            Frames(1);
        Frames(2);
    }

    private static string? ClockText() => Singletons.Instance!.GameUIManager!.timeText.Text;
}
