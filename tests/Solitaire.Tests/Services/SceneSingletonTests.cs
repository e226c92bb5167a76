/*
 * Checks how SceneSingleton finds, creates, guards and forgets its one instance, using a small
 * Probe service. Reading Instance returns a cached component, else one found in the scene, else a
 * new one on a temporary object. The cache outlives a single engine, so the later tests cover
 * shutdown, destruction and a newer engine.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class SceneSingletonTests
{
    public sealed class Probe : SceneSingleton<Probe>
    {
        /// <summary>
        /// Counts the creation hook, which must run once for the accepted instance and not at all
        /// for a rejected one.
        /// </summary>
        public int CreatedCount;

        protected override void OnServiceCreated() => CreatedCount++;
    }

    private readonly Engine _engine = TestEngine.Create();
    private readonly List<LogEntry> _lines = [];

    /// <summary>
    /// Subscribing in the constructor catches the warnings of the first Instance read.
    /// </summary>
    public SceneSingletonTests() => _engine.Log.LineWritten += _lines.Add;

    [Fact]
    public void A_missing_service_is_made_on_a_temporary_object_after_a_warning()
    {
        var probe = Probe.Instance;

        Assert.Equal($"Temp Instance of {typeof(Probe).FullName}", probe.GameObject.Name);
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Message == $"No instance of {typeof(Probe).FullName}, a temporary one is created.");
        Assert.Same(probe, Probe.Instance);
        Assert.True(probe.IsValid());
        // Instance was read twice by now, yet the hook ran once.
        Assert.Equal(1, probe.CreatedCount);
    }

    [Fact]
    public void The_service_already_in_the_scene_is_found()
    {
        // The component sits on a child object, so the lookup is not limited to top-level objects.
        var placed = _engine.CreateObject("Services").CreateChild("Probe").AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
        Assert.DoesNotContain(_lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_second_component_removes_itself_and_the_first_stays()
    {
        var first = _engine.CreateObject("First").AddComponent<Probe>();
        var secondObject = _engine.CreateObject("Second");
        var second = secondObject.AddComponent<Probe>();

        // The duplicate is gone as soon as AddComponent returns, without a frame in between. Only
        // the component goes; its object may carry others and stays.
        Assert.True(second.IsDestroyed);
        Assert.False(secondObject.IsDestroyed);
        Assert.Equal(0, second.CreatedCount);
        Assert.Same(first, Probe.Instance);
        var error = Assert.Single(_lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Second", error.Message);
        Assert.Contains("First", error.Message);
    }

    [Fact]
    public void A_second_init_only_warns()
    {
        var probe = Probe.Instance;
        probe.Init(null);
        Assert.True(probe.HasInited);
        // Drops the warning about the temporary instance, so that the single line below can only
        // come from the second Init.
        _lines.Clear();

        // The callback throws, so the test would fail if a repeated Init called it.
        probe.Init(() => throw new InvalidOperationException("the base never calls back"));

        var warning = Assert.Single(_lines);
        Assert.Equal("Probe has been initialized", warning.Message);
    }

    [Fact]
    public void Quitting_forgets_the_cached_instance()
    {
        var first = Probe.Instance;
        Assert.True(Probe.HasInstance);

        _engine.Shutdown();

        // HasInstance only looks and creates nothing, whereas reading Instance here would make a
        // new service.
        Assert.False(Probe.HasInstance);
        Assert.False(first.IsValid());
    }

    [Fact]
    public void Destroying_the_service_forgets_it()
    {
        var first = Probe.Instance;
        first.GameObject.Destroy();

        var next = Probe.Instance;

        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void An_instance_of_an_earlier_engine_is_not_reused()
    {
        // The old engine is neither shut down nor disposed, so its probe is still intact;
        // belonging to another engine is reason enough to replace it.
        var old = Probe.Instance;
        var newEngine = TestEngine.Create();

        var current = Probe.Instance;

        Assert.NotSame(old, current);
        Assert.Same(newEngine, current.Engine);
    }
}
