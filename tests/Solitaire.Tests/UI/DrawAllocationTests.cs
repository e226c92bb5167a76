using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// Drawing a frame of a full table makes no garbage: the draw pass of every system, and the pass a resting
/// window makes to tell a changed frame from the one on the screen, allocate no managed memory once warm.
/// </summary>
public sealed class DrawAllocationTests : IDisposable
{
    private const int Frames = 60;
    private readonly TableSceneFixture _scene = new(1280, 800, ApplicationType.WINDOWS);

    public DrawAllocationTests()
    {
        _scene.Backend.Renderer.IsRecording = false;
        _scene.Hub.StartRandomGameRequested(SolitaireType.SPIDER_SUIT1);
        _scene.Settle();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The bytes this thread allocated while every system drew the frame, as the engine draws it: once into
    /// the pass a resting window makes to compare the frame with the one on the screen, once into the renderer.
    /// </summary>
    internal static long DrawAllocates(Engine engine, FrameHashRenderer hash)
    {
        var renderer = ((HeadlessBackend)engine.Backend).Renderer;
        hash.Measurer = renderer;
        var systems = engine.Systems;
        var before = GC.GetAllocatedBytesForCurrentThread();
        hash.Begin(engine.ScreenWidth, engine.ScreenHeight);
        for (var i = 0; i < systems.Count; i++)
            systems[i].Draw(hash);
        hash.Changed(out _);
        for (var i = 0; i < systems.Count; i++)
            systems[i].Draw(renderer);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The resting window's comparing pass, kept from frame to frame as the engine keeps it.</summary>
    private readonly FrameHashRenderer _hash = new();

    private long DrawAllocates() => DrawAllocates(_scene.Engine, _hash);

    /// <summary>The top face-up card lowest on the screen: the end of a pile, free to drag.</summary>
    private Card DraggableCard() => _scene.UI.CardViews.Cast<CardUIConnector>().Select(v => v.card)
        .Where(c => c.IsFacingFront).MaxBy(c => _scene.CentreOf(c).Y)!;

    [Fact]
    public void A_resting_table_draws_without_allocating()
    {
        // Warm: the comparing pass's two lists of calls (the frame's and the one on the screen) have grown.
        DrawAllocates();
        DrawAllocates();
        var bytes = new long[Frames];
        for (var i = 0; i < Frames; i++)
        {
            _scene.Engine.Step();
            bytes[i] = DrawAllocates();
        }

        Assert.All(bytes, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_table_with_a_card_being_dragged_draws_without_allocating()
    {
        var card = DraggableCard();
        var from = _scene.CentreOf(card);
        _scene.Backend.PressPointer(from.X, from.Y);
        _scene.Engine.Step();
        var bytes = new long[Frames];
        for (var i = -3; i < Frames; i++)
        {
            var to = from + new Vector2(200 * MathF.Sin(i * 0.1f), -150 * MathF.Sin(i * 0.07f));
            _scene.Backend.MovePointer(to.X, to.Y);
            _scene.Engine.Step();
            var drawn = DrawAllocates();
            if (i >= 0)
                bytes[i] = drawn;
        }

        Assert.NotEqual(from, _scene.CentreOf(card));
        Assert.All(bytes, b => Assert.Equal(0, b));
    }
}
