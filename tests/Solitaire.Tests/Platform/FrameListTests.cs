/*
 * Sets the engine's kept frame list, LiveComponents, against a list built afresh from the object
 * tree, and checks which frame calls the engine makes and in what order. The random test lets
 * Change alter the tree one step at a time, then compares the engine's list with Walked, a
 * depth-first walk over the kept and the active scene. Change picks its targets from _objects,
 * which holds what the test itself made; the walk also finds objects made by hooks and by the
 * registered scene. Two smaller tests use fixed trees and look at the calls their components
 * receive.
 */
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// The frame loop keeps its list of live components between frames and collects it again only after the tree
/// changed: after every kind of change (objects made, destroyed, switched on or off, moved among siblings or
/// to another parent, kept across scenes, a scene loaded; components added, enabled, disabled, destroyed, also
/// from their own hooks) the list is the one a walk of the whole tree finds, in the same order.
/// </summary>
public sealed class FrameListTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();
    /// <summary>
    /// Objects that Change may pick. Children made by a WhenEnabled hook and the root of the scene
    /// "next" are not added, so they are never picked directly, yet they must still show up in the
    /// frame list.
    /// </summary>
    private readonly List<GameObject> _objects = [];

    public FrameListTests()
    {
        _engine.Scenes.Register("next", scene => scene.CreateObject("next root").AddComponent<Counter>());
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>Counts its frame calls; on being enabled it may make a child object or destroy one of its object's children.</summary>
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }
        public Action<Counter>? WhenEnabled { get; set; }
        protected internal override void OnEnabled() => WhenEnabled?.Invoke(this);
        protected internal override void OnUpdate() => Updates++;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_any_change_the_list_is_the_one_a_walk_of_the_tree_finds(int seed)
    {
        // The seed fixes the whole run of changes, so the seed and step in a failure message are
        // enough to replay it.
        var random = new Random(seed);
        for (var i = 0; i < 8; i++)
            _objects.Add(_engine.CreateObject($"root {i}"));
        for (var step = 0; step < 1500; step++)
        {
            var change = Change(random);
            // Compared straight after the change, before the loop's own frame, so the list must be
            // right on demand and not only once a frame has run. SequenceEqual makes the order
            // count as well as the members.
            Assert.True(Walked().SequenceEqual(_engine.LiveComponents()), $"seed {seed}, step {step}: after {change} the frame list differs from the tree");
            // Frames run on steps 0, 7, 14 and so on, which lets several changes pile up between
            // two frames.
            if (step % 7 == 0)
                _engine.Step();
        }
    }

    [Fact]
    public void Components_the_frames_run_are_those_live_now()
    {
        var root = _engine.CreateObject("root");
        var first = root.AddComponent<Counter>();
        var child = root.CreateChild("child");
        var second = child.AddComponent<Counter>();
        _engine.StepFrames(2);

        child.SetActive(false);
        _engine.StepFrames(2);
        first.Enabled = false;
        child.SetActive(true);
        _engine.StepFrames(2);

        // Two frames run in each of three phases: both components on, only first on, only second
        // on. That gives first 2 + 2 + 0 and second 2 + 0 + 2.
        Assert.Equal((4, 4), (first.Updates, second.Updates));
    }

    /// <summary>Notes its frame calls in a shared list; one may switch another off from its frame call.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; set; } = [];
        public Component? SwitchesOff { get; set; }

        protected internal override void OnUpdate()
        {
            Calls.Add($"{Name} update");
            if (SwitchesOff is { } other)
                other.Enabled = false;
        }

        protected internal override void OnLateUpdate() => Calls.Add($"{Name} late");
    }

    private sealed class LateOnly : Component
    {
        public List<string> Calls { get; set; } = [];
        protected internal override void OnLateUpdate() => Calls.Add($"{Name} late");
    }

    /// <summary>
    /// Overrides no frame call, so a live component without one sits in the tree and must leave no
    /// trace in the recorded calls.
    /// </summary>
    private sealed class Quiet : Component;

    [Fact]
    public void Frame_calls_run_in_tree_order_and_skip_a_component_switched_off_earlier_in_the_pass()
    {
        var calls = new List<string>();
        var root = _engine.CreateObject("a");
        root.AddComponent<Quiet>();
        var first = root.AddComponent<Recorder>();
        var child = root.CreateChild("b");
        child.AddComponent<LateOnly>().Calls = calls;
        var last = _engine.CreateObject("c").AddComponent<Recorder>();
        first.Calls = calls;
        last.Calls = calls;
        _engine.Step();
        Assert.Equal(["a update", "c update", "a late", "b late", "c late"], calls);

        calls.Clear();
        // The switch happens inside a's update, when c's update in the same pass is still to come.
        // So c loses that update and its late call, while a and b carry on.
        first.SwitchesOff = last;
        _engine.Step();
        Assert.Equal(["a update", "a late", "b late"], calls);
    }

    private string Change(Random random)
    {
        // Destroying an object or loading a scene can end objects still held here; they are
        // dropped first so that the target is a live one.
        _objects.RemoveAll(o => o.IsDestroyed);
        if (_objects.Count == 0)
        {
            _objects.Add(_engine.CreateObject("root"));
            return "a new root";
        }
        var target = _objects[random.Next(_objects.Count)];
        // Children and components each get two of the twelve numbers, so growth is drawn more
        // often than any single other change. Only 11 reaches the default case.
        switch (random.Next(12))
        {
            case 0:
            case 1:
                _objects.Add(target.CreateChild($"child {_objects.Count}"));
                return "a child made";
            case 2:
            case 3:
                var added = target.AddComponent<Counter>();
                // A quarter of the new components get a hook that adds a child, and a quarter of
                // the rest (3 in 16) one that destroys a child. The Counter added by the first
                // hook has no hook of its own, so the growth stops there.
                if (random.Next(4) == 0)
                    added.WhenEnabled = c => c.GameObject.CreateChild("made when enabled").AddComponent<Counter>();
                else if (random.Next(4) == 0)
                    added.WhenEnabled = c => c.GameObject.Children.FirstOrDefault()?.Destroy();
                return "a component added";
            case 4:
                target.SetActive(!target.ActiveSelf);
                return "an object switched";
            case 5:
                // The count is tested first because an empty list has no index to draw, and a
                // destroyed component is passed over. The returned text is the same when nothing
                // was changed.
                if (target.Components.Count > 0 && target.Components[random.Next(target.Components.Count)] is { IsDestroyed: false } component)
                {
                    if (random.Next(3) == 0)
                        component.Destroy();
                    else
                        component.Enabled = !component.Enabled;
                }
                return "a component switched or destroyed";
            case 6:
                target.SetSiblingIndex(random.Next(4));
                return "an object moved among its siblings";
            case 7:
                var parent = _objects[random.Next(_objects.Count)];
                // An object must not end up below itself. IsWithin is also true when parent is the
                // target, so that draw is skipped too; otherwise one move in five makes the target
                // a root.
                if (!IsWithin(parent, target))
                    target.SetParent(random.Next(5) == 0 ? null : parent);
                return "an object moved to another parent";
            case 8:
                if (random.Next(3) == 0)
                    target.Destroy();
                return "an object destroyed";
            case 9:
                if (target.Parent is null && random.Next(3) == 0)
                    target.KeepAcrossScenes();
                return "a root kept across scenes";
            case 10:
                // One in 40 of a one in 12 choice, so about three loads in 1500 steps, which
                // leaves the tree time to grow in between.
                if (random.Next(40) == 0)
                    _engine.Scenes.Load("next");
                return "a scene loaded";
            default:
                _engine.Step();
                return "a frame";
        }
    }

    private static bool IsWithin(GameObject node, GameObject ancestor)
    {
        for (var p = node; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    private List<Component> Walked()
    {
        var found = new List<Component>();
        // The kept scene's roots come before the active scene's; the engine's list has to follow
        // the same order.
        foreach (var root in _engine.Scenes.KeptScene.RootObjects.Concat(_engine.Scenes.ActiveScene.RootObjects))
            Walk(root, found);
        return found;
    }

    private static void Walk(GameObject node, List<Component> found)
    {
        // An inactive object ends the walk for its whole subtree, since nothing below it can be
        // live.
        if (!node.ActiveInHierarchy)
            return;
        found.AddRange(node.Components.Where(c => c.IsActiveAndEnabled));
        foreach (var child in node.Children)
            Walk(child, found);
    }
}
