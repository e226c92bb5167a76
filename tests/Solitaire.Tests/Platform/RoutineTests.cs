/*
 * Checks how routines start, wait, resume, stop and fail as the engine is stepped frame by frame.
 * A test starts an iterator on a component, steps the engine, and reads which lines reached a
 * shared trace list and in what order. The engine moves only when a test steps it, so a check can
 * be placed just before or just after a wait is due. Further tests switch the owner off, from
 * outside or from the routine's own last step, and the final one measures that waiting and
 * resuming allocate nothing.
 */
using System.Collections;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class RoutineTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly Probe _owner;
    private readonly List<string> _trace = [];

    public RoutineTests()
    {
        _owner = _engine.CreateObject("owner").AddComponent<Probe>();
        // A frame passes here, so routines started in a test belong to an owner that has already
        // been through one.
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The first line is written inside StartRoutine, the label only when the wait is over, so a
    /// missing label means a routine that still waits or was stopped.
    /// </summary>
    private IEnumerator Body(object? wait, string label = "resumed")
    {
        _trace.Add("began");
        yield return wait;
        _trace.Add(label);
    }

    [Fact]
    public void Null_waits_exactly_one_frame_and_a_routine_runs_to_its_first_yield_at_once()
    {
        _owner.StartRoutine(Body(null));
        Assert.Equal(["began"], _trace);
        _engine.Step();
        Assert.Equal(["began", "resumed"], _trace);
    }

    [Theory]
    // timeScale, real seconds?, resumes within one second of real time
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(2f, true, true)]
    public void Timed_waits_follow_game_time_or_real_time(float timeScale, bool realSeconds, bool resumes)
    {
        // At scale 0 game time stands still, so the game wait does not end, while the real one
        // ends at 0.5 seconds just as at scale 2. The checks fall at 0.4 and 1.0 seconds, on
        // either side of that.
        _engine.Clock.TimeScale = timeScale;
        _owner.StartRoutine(Body(realSeconds ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));

        _engine.StepSeconds(0.4);
        Assert.DoesNotContain("resumed", _trace);
        _engine.StepSeconds(0.6);
        Assert.Equal(resumes, _trace.Contains("resumed"));
    }

    [Fact]
    public void Game_seconds_run_faster_under_a_larger_time_scale()
    {
        // At scale 2 one game second takes 0.5 real seconds; the checks at 0.45 and 0.55 lie on
        // either side of that.
        _engine.Clock.TimeScale = 2f;
        _owner.StartRoutine(Body(Wait.Seconds(1f)));
        _engine.StepSeconds(0.45);
        Assert.DoesNotContain("resumed", _trace);
        _engine.StepSeconds(0.1);
        Assert.Contains("resumed", _trace);
    }

    [Fact]
    public void Until_resumes_on_the_first_frame_the_condition_holds()
    {
        var ready = false;
        _owner.StartRoutine(Body(Wait.Until(() => ready)));
        _engine.StepFrames(5);
        Assert.DoesNotContain("resumed", _trace);
        ready = true;
        _engine.Step();
        Assert.Contains("resumed", _trace);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_frame_was_drawn_in_the_same_frame()
    {
        var painter = new TracePainter(_trace);
        _engine.AddSystem(painter);
        _owner.StartRoutine(Body(Wait.EndOfFrame));
        // Drops the "began" line written at the start, which leaves only what the next frame
        // writes.
        _trace.Clear();
        _engine.Step();
        Assert.Equal(["drawn", "resumed"], _trace);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        IEnumerator Inner()
        {
            _trace.Add("inner 1");
            yield return null;
            _trace.Add("inner 2");
        }
        // Yielding a bare iterator runs it in place: its first step happens inside StartRoutine,
        // and the outer body goes on in the very frame where the inner one ends, without losing
        // another.
        IEnumerator Outer()
        {
            yield return Inner();
            _trace.Add("outer");
        }

        _owner.StartRoutine(Outer());
        Assert.Equal(["inner 1"], _trace);
        _engine.Step();
        Assert.Equal(["inner 1", "inner 2", "outer"], _trace);
    }

    [Fact]
    public void Yielding_a_routine_waits_until_that_routine_ends()
    {
        var other = _owner.StartRoutine(Body(Wait.Seconds(0.5f), "other done"));
        // Waits on the other routine's handle rather than on a time. It must still be waiting at
        // 0.3 seconds, and by 0.6 it must have resumed after the other one. The filter on "done"
        // leaves out both "began" lines.
        _owner.StartRoutine(Body(other, "waiter done"));
        _engine.StepSeconds(0.3);
        Assert.DoesNotContain("waiter done", _trace);
        _engine.StepSeconds(0.3);
        Assert.Equal(["other done", "waiter done"], _trace.Where(t => t.EndsWith("done")));
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var stopped = _owner.StartRoutine(Body(null, "stopped one"));
        _owner.StartRoutine(Body(null, "kept one"));
        // Both bodies have already begun, hence two "began" lines below; the stop takes away just
        // the part after the yield.
        _owner.StopRoutine(stopped);
        _engine.Step();
        Assert.False(stopped.IsRunning);
        Assert.Equal(["began", "began", "kept one"], _trace);
    }

    [Fact]
    public void Stop_all_stops_only_the_owners_routines()
    {
        var other = _engine.CreateObject("other").AddComponent<Probe>();
        _engine.Step();
        _owner.StartRoutine(Body(null, "owner's"));
        other.StartRoutine(Body(null, "other's"));
        // Both routines are due in the next frame, so the owner's missing line can only come from
        // this stop.
        _owner.StopAllRoutines();
        _engine.Step();
        Assert.Contains("other's", _trace);
        Assert.DoesNotContain("owner's", _trace);
    }

    public static TheoryData<string> WaysToSwitchOff => ["disable component", "deactivate object", "deactivate parent", "destroy object"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void Switching_the_owner_off_stops_its_routines_for_good(string how)
    {
        var parent = _engine.CreateObject("parent");
        var owner = parent.CreateChild("child").AddComponent<Probe>();
        _engine.Step();
        var routine = owner.StartRoutine(Body(Wait.Seconds(0.1f)));

        switch (how)
        {
            case "disable component": owner.Enabled = false; break;
            case "deactivate object": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: owner.GameObject.Destroy(); break;
        }
        // The stop takes effect at once, with no frame in between.
        Assert.False(routine.IsRunning);
        // Switching the component on again must not revive the routine, though the 0.5 seconds
        // that follow are longer than its 0.1 second wait.
        if (how == "disable component")
            owner.Enabled = true;
        _engine.StepSeconds(0.5);
        Assert.DoesNotContain("resumed", _trace);
    }

    [Fact]
    public void A_disabled_component_cannot_start_a_routine()
    {
        _owner.Enabled = false;
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Body(null)));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_without_stopping_the_frame()
    {
        var errors = new List<LogEntry>();
        _engine.Log.LineWritten += e => errors.Add(e);
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var routine = _owner.StartRoutine(Failing());
        // Started after the failing routine and due in the same frame, so its resuming shows that
        // the exception did not cut the frame short.
        _owner.StartRoutine(Body(null));
        _engine.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains("resumed", _trace);
        Assert.Contains(errors, e => e.Level == LogLevel.Exception && e.Exception?.Message == "boom");
    }

    private sealed class TracePainter(List<string> trace) : EngineSystem
    {
        public override void Draw(IRenderer renderer) => trace.Add("drawn");
    }

    /// <summary>
    /// The ways in which a routine's own step can end it; StopItself is the one that leaves the
    /// owner switched on.
    /// </summary>
    public enum SwitchOff { DestroyOwner, DestroyOwnersObject, DisableOwner, StopItself }

    // A view that removes itself at the end of its own animation: the step that ends the routine also stops it.
    [Theory]
    [InlineData(SwitchOff.DestroyOwner, true)]
    [InlineData(SwitchOff.DestroyOwnersObject, true)]
    [InlineData(SwitchOff.DisableOwner, true)]
    [InlineData(SwitchOff.StopItself, false)]
    public void A_last_step_that_switches_its_own_routine_off_ends_it_quietly(SwitchOff how, bool isAtTheEnd)
    {
        var lines = new List<LogEntry>();
        _engine.Log.LineWritten += lines.Add;
        // Declared before the body because the body refers to it. The body's first yield lets
        // StartRoutine return and fill it in; without that yield StopRoutine would be handed null.
        Routine? routine = null;
        IEnumerator Ending()
        {
            yield return null;
            _trace.Add("last step");
            switch (how)
            {
                case SwitchOff.DestroyOwner: _owner.Destroy(); break;
                case SwitchOff.DestroyOwnersObject: _owner.GameObject.Destroy(); break;
                case SwitchOff.DisableOwner: _owner.Enabled = false; break;
                case SwitchOff.StopItself: _owner.StopRoutine(routine); break;
            }
            // With StopItself the body goes on to yield once more after the stop, so a stopped
            // routine that hands out another wait is covered too; in the other cases the body ends
            // right after the switch.
            if (!isAtTheEnd)
                yield return null;
        }

        routine = _owner.StartRoutine(Ending());
        _engine.StepFrames(3);

        Assert.Equal(["last step"], _trace);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Made once and yielded again and again, so that the test's own body adds no wait object per
    /// round.
    /// </summary>
    private static readonly Wait Tenth = Wait.Seconds(0.1f);
    private static readonly Wait RealTenth = Wait.RealSeconds(0.1f);

    /// <summary>Yields forever, the same wait each time; <paramref name="wait"/> null waits frame by frame.</summary>
    private static IEnumerator Forever(object? wait)
    {
        while (true)
            yield return wait;
    }

    public static TheoryData<string> Waits => ["next frame", "game seconds", "real seconds", "condition", "other routine"];

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waiting_and_resuming_make_no_garbage(string kind)
    {
        var flag = false;
        // Flips on each evaluation, so it holds every other time and both waiting and resuming are
        // measured.
        var condition = Wait.Until(() => flag = !flag);
        // An owner that writes nothing down (the probe's list of calls would grow every frame).
        _owner.GameObject.SetActive(false);
        var owner = _engine.CreateObject("quiet").AddComponent<Quiet>();
        _engine.Step();
        // Has no end of its own, so in the "other routine" case the second routine stays waiting
        // throughout.
        var other = owner.StartRoutine(Forever(null));
        object? wait = kind switch
        {
            "next frame" => null,
            "game seconds" => Tenth,
            "real seconds" => RealTenth,
            "condition" => condition,
            _ => other,
        };
        owner.StartRoutine(Forever(wait));
        // The headless renderer's record of draw calls would be garbage of its own.
        _engine.Headless().Renderer.IsRecording = false;
        // Warm-up: one-time costs such as compiling methods and growing lists should fall before
        // the counter is first read.
        _engine.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.StepFrames(120);

        // The counter covers the current thread alone, and the sum over all 120 frames must be
        // zero, not merely small.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Quiet : Component;
}
