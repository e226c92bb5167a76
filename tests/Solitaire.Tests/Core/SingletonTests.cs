/*
 * Checks the life of the Singletons registry, which is reached through a static property but
 * belongs to the engine in use. Reading Instance finds or creates the registry, so the tests vary
 * what exists before the first read and then check the object returned and the log lines written.
 */
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly List<LogEntry> _lines = [];

    public SingletonTests()
    {
        // The switch is static and would outlast this test, so Dispose turns it off again.
        Log.Enabled = true;
        _engine.Log.LineWritten += _lines.Add;
    }

    public void Dispose()
    {
        Log.Enabled = false;
        _engine.Dispose();
    }

    [Fact]
    public void The_first_request_makes_a_kept_registry_and_later_requests_return_it()
    {
        var registry = Singletons.Instance!;

        Assert.Same(registry, Singletons.Instance);
        Assert.Equal("(singleton) Solitaire.Flow.Singletons", registry.GameObject.Name);
        Assert.Same(_engine.Scenes.KeptScene, registry.GameObject.Scene);
        Assert.Empty(_lines);
    }

    [Fact]
    public void With_two_registries_in_the_scene_the_first_is_used_and_an_error_is_logged()
    {
        // Both registries are placed by hand before Instance is first read, so the lookup finds
        // them instead of creating one.
        var first = _engine.CreateObject("a").AddComponent<Singletons>();
        _engine.CreateObject("b").AddComponent<Singletons>();

        Assert.Same(first, Singletons.Instance);
        Assert.Same(first, Singletons.Instance);
        // Two reads leave a single error, so the duplicate is reported only once.
        var error = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("there should never be more than 1 singleton", error.Message);
    }

    [Fact]
    public void After_the_registry_was_destroyed_requests_yield_none_and_warn()
    {
        // Reading Instance creates the registry, which is then destroyed. Later reads return null
        // instead of making a new one, so callers must handle null.
        Singletons.Instance!.GameObject.Destroy();

        Assert.Null(Singletons.Instance);
        Assert.Empty(_engine.FindObjectsOfType<Singletons>());
        var warning = Assert.Single(_lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Equal("[Singleton] Instance 'Solitaire.Flow.Singletons' already destroyed on application quit. Won't create again - returning null.", warning.Message);
    }

    [Fact]
    public void A_new_engine_starts_with_a_fresh_registry()
    {
        var old = Singletons.Instance!;
        old.GameObject.Destroy();
        // The new engine ends the "already destroyed" state left by the line above, even though
        // the first engine is not disposed until the test is over.
        using var next = TestEngine.Create();

        var fresh = Singletons.Instance;
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
    }
}
