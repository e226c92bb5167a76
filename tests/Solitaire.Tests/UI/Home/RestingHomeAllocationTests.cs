using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Solitaire.Tests.UI.Home;

/// <summary>
/// The home screen left alone makes no garbage: its frames (the page laid out again, the featured strip's
/// steps and pauses, the resting window's comparing pass) allocate nothing once every list has grown.
/// </summary>
public sealed class RestingHomeAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Frames_of_the_resting_home_screen_allocate_nothing_while_the_strip_steps_and_pauses()
    {
        using var scene = new HomeScene();
        var engine = scene.Engine;
        WaitForPictures(scene);
        var backend = engine.Headless();
        backend.Renderer.IsRecording = false;
        backend.FrameInterval = 0;
        engine.RestsWhenIdle = true;
        var strip = scene.Home.featuredGamesContent.GetComponent<UIRect>()!;
        // Warm: two steps of the strip, so that every list has grown and every text was measured, and past the
        // analytics replay at 10 s (it sends the queued events, 0.2 s apart). The frames measured end before the
        // connectivity check at 20 s lists the network interfaces; two steps of the strip fall between.
        Frames(engine, 660);

        var allocating = new List<(int Frame, long Bytes)>();
        var places = new float[520];
        for (var i = 0; i < places.Length; i++)
        {
            backend.Advance(1.0 / 60);
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                allocating.Add((i, bytes));
            places[i] = strip.AnchoredPosition.X;
        }

        foreach (var (frame, bytes) in allocating.Take(40))
            output.WriteLine($"frame {frame}: {bytes} bytes");
        Assert.True(places.Distinct().Count() > 60, $"the strip stood at {places.Distinct().Count()} places");
        Assert.Empty(allocating);
    }

    private static void WaitForPictures(HomeScene scene) =>
        Assert.True(scene.Home.Pictures.WhenIdle().Wait(TimeSpan.FromSeconds(60)), "the tile pictures did not arrive");

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Headless().Advance(1.0 / 60);
            engine.Step();
        }
    }
}
