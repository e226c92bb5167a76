/*
 * Checks how scenes are built and replaced, which objects outlive a change, and how lookups treat
 * destroyed and inactive objects. The fixture registers two scene builders and loads Home outside
 * any frame, so its objects can be found before the first step. A LoadAsync request takes effect
 * later: the frame under way, or the next one if none is, still runs the old scene, and the frame
 * after it builds the new one and runs its components. Probes on the scenes' objects record which
 * life-cycle calls arrived.
 */
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class SceneTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();

    public SceneTests()
    {
        _engine.Scenes.Register("Home", scene => scene.CreateObject("home root").AddComponent<Probe>());
        // The probe sits on a child, so finding it shows that the tree below the root was built
        // too.
        _engine.Scenes.Register("scene1", scene => scene.CreateObject("table root").CreateChild("pile").AddComponent<Probe>());
        _engine.Scenes.Load("Home");
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Changing_scene_keeps_marked_objects_and_destroys_the_rest()
    {
        var kept = _engine.CreateObject("manager");
        var keptProbe = kept.AddComponent<Probe>();
        kept.CreateChild("kept child");
        // Marked on the root only; the child made before has to survive with it.
        kept.KeepAcrossScenes();
        var homeProbe = _engine.Find("home root")!.GetComponent<Probe>()!;
        _engine.Step();

        _engine.Scenes.Load("scene1");
        _engine.Step();

        Assert.Equal("destroyed", homeProbe.Calls[^1]);
        Assert.Null(_engine.Find("home root"));
        Assert.Same(kept, _engine.Find("manager"));
        Assert.NotNull(_engine.Find("kept child"));
        Assert.DoesNotContain("destroyed", keptProbe.Calls);
        // Update is second from the end because the probe notes its late update after it.
        Assert.Equal("update", keptProbe.Calls[^2]);
        Assert.NotNull(_engine.Find("pile"));
        Assert.Equal("scene1", _engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_asynchronously_keeps_the_old_scene_one_frame_then_builds_the_new_one()
    {
        var load = _engine.Scenes.LoadAsync("scene1");
        var completed = 0;
        // Counts the calls, so a completion raised twice would fail the check for 1.
        load.Completed += _ => completed++;

        _engine.Step();
        Assert.False(load.IsDone);
        Assert.NotNull(_engine.Find("home root"));

        _engine.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Null(_engine.Find("home root"));
        // The new scene's components already ran this frame.
        Assert.Contains("update", _engine.Find("pile")!.GetComponent<Probe>()!.Calls);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_builds_the_new_scene_at_the_start_of_the_next()
    {
        // The request comes from this component's update inside the first step, not from the test,
        // so its Load can be read only after that step.
        var asker = _engine.Find("home root")!.AddComponent<LoadAsker>();
        asker.Scene = "scene1";
        _engine.Step();
        var load = asker.Load!;

        // The frame that asked ran to its end with the old scene.
        Assert.False(load.IsDone);
        Assert.NotNull(_engine.Find("home root"));

        _engine.Step();
        Assert.True(load.IsDone);
        Assert.Null(_engine.Find("home root"));
        Assert.Contains("update", _engine.Find("pile")!.GetComponent<Probe>()!.Calls);
    }

    [Fact]
    public void Only_the_frame_before_a_scene_is_built_asks_for_the_next_frame_at_once()
    {
        var backend = _engine.Headless();
        _engine.Step();
        var asker = _engine.Find("home root")!.AddComponent<LoadAsker>();
        asker.Scene = "scene1";

        _engine.Step();
        // The plain step before had no load pending, and the count is still just 1 here, so only
        // the asking frame was counted.
        Assert.Equal(1, backend.FramesEndedAtOnce);
        // The new scene is built in the first of these frames; none of the three adds to the
        // count.
        _engine.StepFrames(3);
        Assert.Equal(1, backend.FramesEndedAtOnce);

        // Asked for between frames, the old scene runs one more frame first: that frame is the one.
        _engine.Scenes.LoadAsync("Home");
        _engine.Step();
        Assert.Equal(2, backend.FramesEndedAtOnce);
        Assert.NotNull(_engine.Find("pile"));
        _engine.StepFrames(3);
        Assert.Equal(2, backend.FramesEndedAtOnce);
        Assert.NotNull(_engine.Find("home root"));
    }

    [Fact]
    public void A_later_asynchronous_request_replaces_an_earlier_one()
    {
        _engine.Scenes.Register("other", scene => scene.CreateObject("other root"));
        var first = _engine.Scenes.LoadAsync("scene1");
        var second = _engine.Scenes.LoadAsync("other");
        _engine.StepFrames(3);

        Assert.True(second.IsDone);
        // The replaced request stays unfinished, so code that waits for its IsDone would go on
        // waiting.
        Assert.False(first.IsDone);
        Assert.Equal("other", _engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_unregistered_scene_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _engine.Scenes.Load("nowhere"));
        Assert.Throws<ArgumentException>(() => _engine.Scenes.LoadAsync("nowhere"));
        // A refused name must leave the active scene in place.
        Assert.Equal("Home", _engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_destroyed_object_reads_as_none_everywhere_and_throws_when_used()
    {
        var parent = _engine.CreateObject("parent");
        var child = parent.CreateChild("child");
        child.AddComponent<Probe>();
        // Destroy takes effect at once: no frame is stepped before the checks.
        child.Destroy();

        Assert.True(child.IsDestroyed);
        Assert.Null(_engine.Find("child"));
        Assert.Null(parent.FindChild("child"));
        Assert.Empty(parent.Children);
        // Filtered by object rather than expected empty, because the home scene has a probe of its
        // own.
        Assert.DoesNotContain(_engine.FindObjectsOfType<Probe>(), p => p.GameObject == child);
        Assert.Throws<ObjectDisposedException>(() => child.SetActive(false));
        Assert.Throws<ObjectDisposedException>(() => child.AddComponent<Probe>());
    }

    [Fact]
    public void Lookups_skip_inactive_objects_unless_asked()
    {
        var hidden = _engine.CreateObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        // No other object carries a Marker, so null can only come from the inactive state.
        Assert.Null(_engine.FindObjectOfType<Marker>());
        Assert.NotNull(_engine.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void Only_a_root_object_can_be_kept()
    {
        var child = _engine.CreateObject("root").CreateChild("child");
        Assert.Throws<InvalidOperationException>(child.KeepAcrossScenes);
    }

    private sealed class Marker : Component;

    /// <summary>Asks for an asynchronous load from its first frame call.</summary>
    private sealed class LoadAsker : Component
    {
        public string? Scene { get; set; }
        public SceneLoad? Load { get; private set; }

        protected internal override void OnUpdate()
        {
            // The null check on Load keeps this to one request; asking again in each frame would
            // replace the pending load every time. Scene is null until the test sets it, after
            // AddComponent.
            if (Load is null && Scene is not null)
                Load = Engine.Scenes.LoadAsync(Scene);
        }
    }
}
