/*
 * Checks when a resting engine draws a frame, skips it or waits, against the headless backend's
 * counters and the engine's clock. The fixture has one painter that fills a rectangle and one
 * probe that owns routines; a test changes the painter's colour or its animating flag, or sends
 * the backend an event, and then runs frames. The constructor steps no frame, so the counters in
 * each test include the first drawn ones. Waiting moves the engine's clock on, which is why
 * elapsed time can be asserted in check intervals.
 */
using System.Collections;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>A resting engine draws only frames whose picture changed and waits while nothing would change.</summary>
public sealed class RestTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly Painter _painter = new();
    private readonly Probe _owner;

    public RestTests()
    {
        _engine.AddSystem(_painter);
        _owner = _engine.CreateObject("owner").AddComponent<Probe>();
        _engine.RestsWhenIdle = true;
    }

    public void Dispose() => _engine.Dispose();

    private HeadlessBackend Backend => _engine.Headless();

    /// <summary>Draws one rectangle of a colour the test sets; animates while the test says so.</summary>
    private sealed class Painter : EngineSystem
    {
        public Color Colour { get; set; } = Color.White;
        public bool Animates { get; set; }
        public override bool IsAnimating => Animates;
        public override void Draw(IRenderer renderer) => renderer.FillRect(new RectF(10, 10, 50, 50), Colour);
    }

    /// <summary>
    /// Yields before it touches the painter, so the picture changes only when the wait is over, not
    /// when the routine is started.
    /// </summary>
    private IEnumerator Recolour(Wait wait, Color colour)
    {
        yield return wait;
        _painter.Colour = colour;
    }

    [Fact]
    public void A_still_picture_is_drawn_twice_then_the_loop_waits_a_check_interval_per_frame()
    {
        _engine.Run(50);

        // The first frame, then the first one seen at rest (whose picture is then known); none after that.
        Assert.Equal(2, Backend.FramesPresented);
        // 50 frames less the 2 drawn leaves 48. The time check below allows one interval either
        // way around those 48 waits.
        Assert.Equal(48, _engine.FramesSkipped);
        Assert.InRange(Backend.Waits, 48, 50);
        Assert.InRange(_engine.Clock.RealTime, 47 * Engine.RestCheckInterval, 49 * Engine.RestCheckInterval);
    }

    [Fact]
    public void Without_rest_every_frame_is_drawn_and_nothing_waits()
    {
        _engine.RestsWhenIdle = false;
        _engine.Run(30);

        Assert.Equal(30, Backend.FramesPresented);
        Assert.Equal(0, Backend.Waits);
        Assert.Equal(0, _engine.FramesSkipped);
    }

    [Theory]
    // a timed wait wakes the rest when it is due: the changed picture is drawn within a frame of it
    [InlineData(false, 0.35)]
    [InlineData(true, 0.35)]
    [InlineData(false, 1.0)]
    public void A_routine_that_changes_the_picture_wakes_the_rest_when_it_is_due(bool realSeconds, double seconds)
    {
        // The clock is read at each presentation, so frames drawn before the wait is due can be
        // filtered out; the first one left is the redraw. For 0.35 seconds it must come by about
        // 0.383.
        var presentedAt = new List<double>();
        _engine.FramePresented += _ => presentedAt.Add(_engine.Clock.RealTime);
        _engine.Step();
        _owner.StartRoutine(Recolour(realSeconds ? Wait.RealSeconds((float)seconds) : Wait.Seconds((float)seconds), Color.Black));

        _engine.Run(40);

        Assert.Equal(Color.Black, _painter.Colour);
        // Float seconds: the wait ends within a rounding of the asked time.
        var redrawn = presentedAt.Where(t => t >= seconds - 1e-5).ToList();
        Assert.NotEmpty(redrawn);
        Assert.InRange(redrawn[0], seconds - 1e-5, seconds + 1.0 / 30);
    }

    [Fact]
    public void Input_ends_the_wait_and_its_frame_is_drawn()
    {
        _engine.Run(10);
        var presented = Backend.FramesPresented;
        var skipped = _engine.FramesSkipped;
        // Without a skipped frame the engine would not be at rest yet, and the test would show
        // nothing about waking.
        Assert.True(skipped > 0);

        Backend.MovePointer(100, 100);
        var waits = Backend.Waits;
        // The queued pointer move makes the call return true although its condition is false, and
        // no wait is counted.
        Assert.True(((IRestingBackend)Backend).WaitForInput(5, () => false));
        Assert.Equal(waits, Backend.Waits);
        _engine.Step();

        Assert.Equal(presented + 1, Backend.FramesPresented);
    }

    [Fact]
    public void A_resting_window_uncovered_ends_the_wait_and_draws_its_whole_picture_once()
    {
        // With a kept picture a frame may redraw just a part; the null area below then means the
        // whole picture was drawn.
        Backend.KeepsPictureBetweenFrames = true;
        _engine.Run(10);
        var presented = Backend.FramesPresented;
        var waits = Backend.Waits;

        Backend.Expose();
        Assert.True(((IRestingBackend)Backend).WaitForInput(5, () => false));
        Assert.Equal(waits, Backend.Waits);
        _engine.Step();
        Assert.Equal(presented + 1, Backend.FramesPresented);
        Assert.Null(Backend.LastFrameArea);

        // Taken once: as after input, the next frame learns the picture, and the loop rests again.
        _engine.StepFrames(2);
        var settled = Backend.FramesPresented;
        _engine.StepFrames(3);
        Assert.Equal(settled, Backend.FramesPresented);
    }

    [Fact]
    public void A_posted_action_wakes_the_wait_at_once()
    {
        _engine.Step();
        var before = _engine.Clock.RealTime;
        _engine.MainThread.Post(() => _painter.Colour = Color.Black);

        // False here means that the wait ended through the condition and not through input; the
        // unchanged clock shows that none of the five seconds passed.
        Assert.False(((IRestingBackend)Backend).WaitForInput(5, () => _engine.MainThread.HasPending));
        Assert.Equal(before, _engine.Clock.RealTime);
        _engine.Step();
        Assert.Equal(Color.Black, _painter.Colour);
    }

    [Fact]
    public void An_animating_system_keeps_the_loop_going_frame_by_frame()
    {
        _painter.Animates = true;
        var frame = 0;
        // Each presented frame sets a new red value, 1 to 30 over this run, so no two neighbouring
        // pictures are alike and none can be skipped as unchanged.
        _engine.FramePresented += _ => _painter.Colour = new Color((byte)(++frame % 250), 0, 0);

        _engine.Run(30);

        Assert.Equal(30, Backend.FramesPresented);
        Assert.Equal(0, Backend.Waits);
    }

    [Fact]
    public void A_routine_resuming_every_frame_is_looked_at_each_check_interval_while_the_picture_holds()
    {
        IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }
        _owner.StartRoutine(EveryFrame());

        _engine.Run(30);

        Assert.Equal(2, Backend.FramesPresented);
        // 30 frames less 2 drawn gives 28 waits, with one interval of slack: a routine that is due
        // each frame does not bring the loop back to full speed while the picture stays the same.
        Assert.InRange(_engine.Clock.RealTime, 27 * Engine.RestCheckInterval, 29 * Engine.RestCheckInterval);
    }

    [Fact]
    public void The_first_rest_after_each_scene_load_collects_the_garbage_its_building_left_and_later_rests_do_not()
    {
        _engine.Scenes.Register("other", scene => scene.CreateObject("built"));
        // Starts at -1 so that a routine that never got to its load fails the check for 1.
        var handedBackBeforeLoad = -1;
        IEnumerator LoadLater()
        {
            yield return Wait.Seconds(3);
            handedBackBeforeLoad = _engine.MemoryHandedBack;
            _engine.Scenes.Load("other");
        }
        _engine.StartRoutine(LoadLater());

        _engine.Run(60);

        // 1 is the collection at the first rest after start-up, read just before the load. The
        // total of 2 below leaves room for just one more after it, however many rests follow
        // within the 60 frames.
        Assert.Equal(1, handedBackBeforeLoad);
        Assert.NotNull(_engine.Find("built"));
        Assert.Equal(2, _engine.MemoryHandedBack);
    }
}
