/*
 * Compares the interface's entry list that reuses earlier results, CollectedEntries, with the list
 * from WalkEverything, which serves as the reference. The randomised test applies changes drawn by
 * Change to a growing tree of objects and compares the two lists after every step. The other test
 * reads the ObjectsWalked counter to show that reuse really saves work, which equal lists alone
 * could not prove. Engine, canvas and system are shared by a test's helpers and made anew for each
 * test case, because xUnit constructs the class once per case.
 */
using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// The interface's drawing walk takes a subtree's entries from the walk before when nothing it reads changed
/// there: after every kind of change (rectangles moved, sized, turned, scaled; groups' alpha and input flags;
/// clips and elements added, switched, destroyed; objects made, switched, moved among siblings or to another
/// parent, destroyed; the window resized; a second canvas) the list equals the one a walk of every object finds.
/// </summary>
public sealed class DrawWalkReuseTests : IDisposable
{
    private readonly Engine _engine;
    private readonly UICanvas _canvas;
    private readonly UISystem _system;
    /// <summary>
    /// The objects Change may pick as target or new parent. It starts with the canvas, and
    /// destroyed objects are dropped at the start of each Change.
    /// </summary>
    private readonly List<GameObject> _objects = [];

    public DrawWalkReuseTests()
    {
        (_engine, _canvas) = UIFixture.Create();
        _system = UISystem.For(_engine);
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_any_change_the_entries_are_those_a_whole_walk_finds(int seed)
    {
        // A fixed seed makes a failing sequence repeatable; the seed and step in the failure
        // message say where to look.
        var random = new Random(seed);
        _objects.Add(_canvas.GameObject);
        for (var i = 0; i < 6; i++)
            _objects.Add(UIFixture.Box(_canvas.GameObject, $"box {i}", 40 * i, 30 * i, 60, 50));
        for (var step = 0; step < 1500; step++)
        {
            // Now and then several changes come between two walks, or none.
            var changes = random.Next(5) == 0 ? random.Next(0, 4) : 1;
            // Collects the descriptions of this step's changes for the failure message. One step
            // in five draws 0 to 3 changes, the others make exactly one.
            var made = new List<string>();
            for (var i = 0; i < changes; i++)
                made.Add(Change(random));
            // The reusing walk is asked before the whole walk, so its answer rests on its own kept
            // entries and cannot be helped by the reference walk of the same step.
            var listed = _system.CollectedEntries();
            var whole = _system.WalkEverything();
            Assert.True(whole.SequenceEqual(listed),
                $"seed {seed}, step {step}: after {string.Join(", ", made)} the walk's entries differ from a whole walk's");
            // Steps 0, 11, 22 and so on also run a frame, so the kept entries must survive the
            // engine's own work between two comparisons.
            if (step % 11 == 0)
                _engine.Step();
        }
    }

    [Fact]
    public void A_walk_with_nothing_changed_looks_at_no_object_and_a_sliding_box_at_its_own_path_only()
    {
        var strip = UIFixture.Box(_canvas.GameObject, "strip", 0, 0, 400, 100);
        var moving = UIFixture.Box(strip, "moving", 0, 0, 50, 50);
        for (var i = 0; i < 20; i++)
            UIFixture.Box(_canvas.GameObject, $"still {i}", 10 * i, 200, 40, 40);
        // Fills the kept entries; without this first walk the next one would have the new boxes to
        // look at and the count of zero could not hold.
        _system.CollectedEntries();

        var before = _system.ObjectsWalked;
        _system.CollectedEntries();
        Assert.Equal(0, _system.ObjectsWalked - before);

        // The first move after a walk that took the whole canvas looks at the canvas's children once (their
        // own notes are from the walk before that one); from then on a move looks at its path alone.
        UIRect.Of(moving).AnchoredPosition += new Vector2(3, 0);
        _system.CollectedEntries();
        before = _system.ObjectsWalked;
        UIRect.Of(moving).AnchoredPosition += new Vector2(3, 0);
        var listed = _system.CollectedEntries();
        // The three objects are the canvas, the strip and the moving box. The 20 still boxes are
        // siblings of the strip and must not be looked at.
        Assert.Equal(3, _system.ObjectsWalked - before);
        Assert.Equal(_system.WalkEverything(), listed);

        // Read again because the counter runs on through the calls above, and only the difference
        // across the next walk matters.
        before = _system.ObjectsWalked;
        // Assigning an equal position must not count as a change, so the following walk looks at
        // nothing.
        UIRect.Of(moving).AnchoredPosition = UIRect.Of(moving).AnchoredPosition;
        _system.CollectedEntries();
        Assert.Equal(0, _system.ObjectsWalked - before);
    }

    /// <summary>
    /// Draws one of twenty numbers, applies that change to a random object and returns its
    /// description. Some draws do nothing, because the target is the main canvas or the move is not
    /// possible, and then return "nothing".
    /// </summary>
    private string Change(Random random)
    {
        // Destroying an object can take listed descendants with it, so the list is cleaned before
        // a target is drawn. The main canvas is never destroyed here, which keeps the list from
        // being empty.
        _objects.RemoveAll(o => o.IsDestroyed);
        var target = _objects[random.Next(_objects.Count)];
        var rect = UIRect.Of(target);
        switch (random.Next(20))
        {
            case 0:
                // The new box hangs under whichever object was drawn, so the tree grows in depth
                // as well as in width.
                _objects.Add(UIFixture.Box(target, $"box {_objects.Count}", random.Next(-20, 200), random.Next(-20, 200), random.Next(1, 120), random.Next(1, 120)));
                return "a box made";
            case 1:
                rect.AnchoredPosition = new Vector2(random.Next(-50, 300), random.Next(-50, 300));
                return "a rectangle moved";
            case 2:
                rect.SizeDelta = new Vector2(random.Next(0, 200), random.Next(0, 200));
                return "a rectangle sized";
            case 3:
                // Each anchor component is 0, 0.5 or 1. The maximum then either equals the
                // minimum, pinning the rectangle to a point, or is the far corner, stretching it.
                rect.AnchorMin = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f);
                rect.AnchorMax = random.Next(2) == 0 ? rect.AnchorMin : Vector2.One;
                return "anchors set";
            case 4:
                rect.Pivot = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f);
                return "a pivot set";
            case 5:
                rect.LocalScale = new Vector3(random.Next(1, 4) / 2f, random.Next(1, 4) / 2f, 1);
                return "a rectangle scaled";
            case 6:
                rect.LocalRotation = new Vector3(0, random.Next(3) * 30, random.Next(3) * 15);
                return "a rectangle turned";
            case 7:
                // The first draw for an object adds the group and changes it in the same call;
                // later draws change the existing one.
                var group = target.GetComponent<UIGroup>() ?? target.AddComponent<UIGroup>();
                switch (random.Next(4))
                {
                    case 0: group.Alpha = random.Next(5) / 4f; break;
                    case 1: group.Interactable = !group.Interactable; break;
                    case 2: group.CatchesInput = !group.CatchesInput; break;
                    default: group.Enabled = !group.Enabled; break;
                }
                return "a group changed";
            case 8:
                if (target.GetComponent<UIClip>() is { } clip)
                {
                    // One time in three the clip is destroyed, otherwise toggled. A later draw can
                    // add a new clip to the same object.
                    if (random.Next(3) == 0)
                        clip.Destroy();
                    else
                        clip.Enabled = !clip.Enabled;
                    return "a clip switched or destroyed";
                }
                target.AddComponent<UIClip>();
                return "a clip added";
            case 9:
                if (target.GetComponent<UIImage>() is { } image)
                {
                    switch (random.Next(3))
                    {
                        case 0: image.Enabled = !image.Enabled; break;
                        case 1: image.HitTarget = !image.HitTarget; break;
                        default: image.Destroy(); break;
                    }
                    return "an image switched, made see-through or destroyed";
                }
                target.AddComponent<UIImage>();
                return "an image added";
            case 10:
            // Two of the twenty numbers lead here, so switching objects is twice as likely as a
            // change with a single number.
            case 11:
                if (target == _canvas.GameObject)
                    return "nothing";
                target.SetActive(!target.ActiveSelf);
                return "an object switched";
            case 12:
                if (target.Parent is null)
                    return "nothing";
                // The upper bound is exclusive, so the index runs from 0 to the last sibling; the
                // target itself guarantees a count of at least one.
                target.SetSiblingIndex(random.Next(target.Parent.Children.Count));
                return "an object moved among its siblings";
            case 13:
                var parent = _objects[random.Next(_objects.Count)];
                // Moving an object under itself or one of its descendants would close a loop in
                // the tree, so such a pair is skipped.
                if (target == _canvas.GameObject || IsWithin(parent, target))
                    return "nothing";
                target.SetParent(parent);
                return "an object moved to another parent";
            case 14:
                // Only one draw in three goes ahead, since destroying removes a whole subtree and
                // boxes are added one at a time.
                if (target == _canvas.GameObject || random.Next(3) != 0)
                    return "nothing";
                target.Destroy();
                return "an object destroyed";
            case 15:
                // Writes the present values back, to cover setters that are called without
                // changing anything.
                rect.AnchoredPosition = rect.AnchoredPosition;
                rect.SizeDelta = rect.SizeDelta;
                return "a rectangle set to what it was";
            case 16:
                _engine.Headless().Resize(random.Next(300, 1000), random.Next(300, 900));
                return "the window resized";
            case 17:
                _canvas.MatchWidthOrHeight = random.Next(3) / 2f;
                return "the canvas's match changed";
            case 18:
                // Allows one canvas besides the main one at a time; if that one is destroyed, a
                // later draw may create another.
                if (_objects.Count(o => o.GetComponent<UICanvas>() is not null) > 1)
                    return "nothing";
                var second = UICanvas.Create(_engine, "second", new Vector2(640, 480));
                second.SortOrder = random.Next(-1, 2);
                _objects.Add(second.GameObject);
                return "a second canvas made";
            default:
                // Not added to _objects, so later draws never target it directly; it is affected
                // only through its ancestors.
                target.CreateChild("empty");
                return "an empty child made";
        }
    }

    /// <summary>
    /// Climbs from the node to the root. The climb starts at the node itself, so an object counts
    /// as within itself.
    /// </summary>
    private static bool IsWithin(GameObject node, GameObject ancestor)
    {
        for (var p = node; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }
}
