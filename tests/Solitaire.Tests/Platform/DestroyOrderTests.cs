/*
 * Takes down small object trees and watches the order of the hooks and the error log. ChildHider
 * reaches into a descendant while it is being disabled, which works only if that descendant has
 * not been taken down yet. EngineWithFaultLog has to be called before the objects are made, so
 * that its listener hears everything they cause.
 */
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>How a subtree and a whole engine are taken down: every disable hook runs while the objects around it still stand.</summary>
public sealed class DestroyOrderTests
{
    /// <summary>Hides a child of its object when disabled, as a window resetting its panels does.</summary>
    private sealed class ChildHider : Component
    {
        public GameObject? Child { get; set; }

        /// <summary>
        /// Child has to be set before the object is disabled; a null here would throw inside the
        /// hook.
        /// </summary>
        protected internal override void OnDisabled() => Child!.SetActive(false);
    }

    private static (Engine Engine, List<LogEntry> Faults) EngineWithFaultLog()
    {
        var engine = TestEngine.Create();
        var faults = new List<LogEntry>();
        engine.Log.LineWritten += e =>
        {
            if (e.Level >= LogLevel.Error)
                faults.Add(e);
        };
        return (engine, faults);
    }

    public enum Ending { DestroyRoot, DisposeEngine, LoadScene }

    [Theory]
    [InlineData(Ending.DestroyRoot)]
    [InlineData(Ending.DisposeEngine)]
    [InlineData(Ending.LoadScene)]
    public void A_disable_hook_that_touches_its_children_finds_them_still_standing(Ending ending)
    {
        var (engine, faults) = EngineWithFaultLog();
        engine.Scenes.Register("next", _ => { });
        var window = engine.CreateObject("window");
        var hider = window.AddComponent<ChildHider>();
        hider.Child = window.CreateChild("area").CreateChild("panel");
        engine.StepFrames(2);

        // DisposeEngine has no case because the Dispose call below is itself that ending. For the
        // other two, it runs after the window's own ending, so the checks see the finished
        // teardown.
        switch (ending)
        {
            case Ending.DestroyRoot: window.Destroy(); break;
            case Ending.LoadScene: engine.Scenes.Load("next"); break;
        }
        engine.Dispose();

        Assert.Empty(faults);
        Assert.True(hider.IsDestroyed);
        Assert.True(hider.Child.IsDestroyed);
    }

    [Fact]
    public void Parents_are_disabled_before_their_children_and_destroyed_after_them()
    {
        var (engine, faults) = EngineWithFaultLog();
        // Both probes write to one list, which is what makes the order between parent and child
        // visible.
        var shared = new List<string>();
        var parent = engine.CreateObject("parent");
        parent.AddComponent<Probe>().SharedCalls = shared;
        parent.CreateChild("child").AddComponent<Probe>().SharedCalls = shared;
        engine.Step();
        // Drops the calls recorded while the objects were starting up, leaving only the teardown
        // to compare.
        shared.Clear();

        parent.Destroy();

        Assert.Equal(["parent.disabled", "child.disabled", "child.destroyed", "parent.destroyed"], shared);
        Assert.Empty(faults);
        engine.Dispose();
    }
}
