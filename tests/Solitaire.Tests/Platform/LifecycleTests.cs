/*
 * Pins down the order in which the engine calls its components and systems, from creation through
 * frames, focus, pause and quit to destruction. Probe components write each call they get to a
 * list, and the tests compare that list with the exact sequence expected after stepping frames by
 * hand. The tests share one engine field, disposed after each test; the quit test builds its own,
 * because it needs a data folder and must dispose the engine before it reads the saved file.
 */
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_component_goes_through_its_calls_in_order()
    {
        // Creation and enabling happen inside AddComponent, before a frame has run; "started"
        // waits for the first step.
        var probe = _engine.CreateObject("a").AddComponent<Probe>();
        Assert.Equal(["created", "enabled"], probe.Calls);

        // Two frames show that "started" comes once, while update and late update repeat.
        _engine.StepFrames(2);
        probe.GameObject.Destroy();

        Assert.Equal(["created", "enabled", "started", "update", "late", "update", "late", "disabled", "destroyed"], probe.Calls);
    }

    [Fact]
    public void Within_a_frame_every_update_runs_before_any_late_update_in_tree_order()
    {
        // One list for the three probes, so their calls can be ordered against each other; each
        // entry carries its object's name.
        var shared = new List<string>();
        var first = _engine.CreateObject("first");
        first.AddComponent<Probe>().SharedCalls = shared;
        first.CreateChild("child").AddComponent<Probe>().SharedCalls = shared;
        _engine.CreateObject("second").AddComponent<Probe>().SharedCalls = shared;
        // Empties the list so that it holds only what the single step below records.
        shared.Clear();

        _engine.Step();

        // Tree order puts a child after its parent and before the parent's next sibling: first,
        // child, second. Each phase finishes for all three before the next begins.
        Assert.Equal([
            "first.started", "child.started", "second.started",
            "first.update", "child.update", "second.update",
            "first.late", "child.late", "second.late",
        ], shared);
    }

    [Fact]
    public void A_component_on_an_inactive_object_waits_until_the_object_is_activated()
    {
        var obj = _engine.CreateObject("hidden");
        // Deactivated before the component is added, so even "created" is held back until the
        // object becomes active.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        _engine.Step();
        Assert.Empty(probe.Calls);

        obj.SetActive(true);
        _engine.Step();
        Assert.Equal(["created", "enabled", "started", "update", "late"], probe.Calls);
    }

    [Fact]
    public void Disabling_and_enabling_again_repeats_enabled_and_disabled_but_not_created_or_started()
    {
        var probe = _engine.CreateObject("a").AddComponent<Probe>();
        _engine.Step();
        probe.Enabled = false;
        _engine.Step();
        probe.Enabled = true;
        _engine.Step();

        // The second "enabled" is followed directly by "update". The frame stepped while the probe
        // was disabled adds nothing to the list.
        Assert.Equal(["created", "enabled", "started", "update", "late", "disabled", "enabled", "update", "late"], probe.Calls);
    }

    [Fact]
    public void Focus_and_pause_reach_live_components_only()
    {
        var live = _engine.CreateObject("live").AddComponent<Probe>();
        var off = _engine.CreateObject("off").AddComponent<Probe>();
        off.Enabled = false;
        // Drops the calls made while the probe was added and disabled, so that an entry found
        // later can come only from focus or pause.
        off.Calls.Clear();

        _engine.SetFocus(false);
        _engine.SetPaused(true);
        _engine.SetPaused(false);
        _engine.SetFocus(true);

        // No frame is stepped here, so "started" is missing: focus and pause reach an enabled
        // component that has not started yet.
        Assert.Equal(["created", "enabled", "blur", "pause", "resume", "focus"], live.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void Running_a_set_number_of_frames_ends_as_a_closing_window_does_and_saves_what_quit_stores()
    {
        var folder = Directory.CreateTempSubdirectory("lifecycle-").FullName;
        try
        {
            using (var engine = TestEngine.Create(dataFolder: folder))
            {
                var probe = engine.CreateObject("saver").AddComponent<Probe>();
                // The value is stored only while quitting, and the test never calls Save itself.
                // Finding it in the file therefore shows that the engine saves after the quit
                // calls.
                probe.OnQuit = () => engine.Prefs.SetInt("quit_frame", engine.Clock.FrameCount);
                engine.Run(frameLimit: 4);

                Assert.Equal("quit", probe.Calls[^1]);
                Assert.Single(probe.Calls, "quit");
            }
            // Opened after the engine is disposed and with a store of its own, so the value comes
            // from the disk and not from memory.
            var reread = new PreferenceStore(Path.Combine(folder, Engine.PreferenceFileName), new EngineLog());
            Assert.Equal(4, reread.GetInt("quit_frame"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_destroyed_component_throws_when_used_and_is_no_longer_found()
    {
        var probe = _engine.CreateObject("a").AddComponent<Probe>();
        probe.Destroy();

        // The destroyed component still gives its GameObject; it is setting Enabled that throws.
        Assert.Null(probe.GameObject.GetComponent<Probe>());
        Assert.Null(_engine.FindObjectOfType<Probe>());
        Assert.Throws<ObjectDisposedException>(() => probe.Enabled = false);
    }

    [Fact]
    public void A_system_added_while_the_systems_handle_input_joins_that_frame()
    {
        var late = new TraceSystem();
        _engine.AddSystem(new AddingSystem(_engine, late));

        _engine.Step();
        _engine.Step();

        // Had the new system joined a frame later, the list would hold one round of calls, not
        // two; had it missed only the input phase, it would begin with "after routines".
        Assert.Equal(["input", "after routines", "draw", "input", "after routines", "draw"], late.Calls);
    }

    /// <summary>Adds another system the first time it handles input, as a click that starts the first tween does.</summary>
    private sealed class AddingSystem(Engine engine, EngineSystem added) : EngineSystem
    {
        private bool _done;

        public override void ProcessInput(InputSnapshot input)
        {
            // ProcessInput runs in both frames, so without this flag the same system would be
            // added twice.
            if (_done)
                return;
            _done = true;
            engine.AddSystem(added);
        }
    }

    private sealed class TraceSystem : EngineSystem
    {
        public List<string> Calls { get; } = [];
        public override void ProcessInput(InputSnapshot input) => Calls.Add("input");
        public override void AfterRoutines() => Calls.Add("after routines");
        public override void Draw(IRenderer renderer) => Calls.Add("draw");
    }
}
