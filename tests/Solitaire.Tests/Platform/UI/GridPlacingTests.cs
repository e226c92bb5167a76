/*
 * Compares two ways of laying out a grid's children: Apply, which may skip the work, and Place,
 * which does it anew. The randomised test makes a change, calls Apply, records where everything
 * stands, then calls Place and expects the same record. The other test uses the Placings counter
 * to show that Apply does skip when nothing changed and places once after a relevant change. All
 * tests work on one grid stretched over a parent box, built in the constructor.
 */
using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// A grid asked to place its children every frame places them again only when something it reads changed:
/// after every kind of change (children added, with or without a rectangle, switched, moved among siblings,
/// destroyed, one moved by someone else; the cell size, spacing, columns, paddings, fitting; its parent's or
/// the window's size) the children stand where placing them anew puts them, and with nothing changed it does
/// not place them.
/// </summary>
public sealed class GridPlacingTests : IDisposable
{
    private readonly Engine _engine;
    private readonly GameObject _parent;
    private readonly UIGridLayout _grid;

    public GridPlacingTests()
    {
        UICanvas canvas;
        (_engine, canvas) = UIFixture.Create();
        _parent = UIFixture.Box(canvas.GameObject, "parent", 0, 0, 600, 400);
        var grid = _parent.CreateChild("grid");
        // Stretching ties the grid's size to its parent, so resizing the parent must reach the
        // grid although none of its own properties is set.
        UIRect.Of(grid).Stretch();
        _grid = grid.AddComponent<UIGridLayout>();
        _grid.CellSize = new Vector2(50, 40);
        for (var i = 0; i < 7; i++)
            UIRect.Of(grid.CreateChild($"cell {i}"));
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_change_the_children_stand_where_placing_them_anew_puts_them(int seed)
    {
        var random = new Random(seed);
        for (var step = 0; step < 600; step++)
        {
            // About one step in five makes no change, to check that skipping leaves the children
            // right.
            var change = random.Next(5) == 0 ? "nothing" : Change(random);
            _grid.Apply();
            // Recorded as text before Place runs, since Place writes to the same rectangles and
            // would otherwise overwrite what Apply left.
            var applied = Places();
            _grid.Place();
            Assert.True(Places().SequenceEqual(applied), $"seed {seed}, step {step}: after {change} the children stand elsewhere than placing them puts them");
        }
    }

    [Fact]
    public void With_nothing_changed_the_children_are_not_placed_again()
    {
        _grid.Apply();
        var placings = _grid.Placings;
        _grid.Apply();
        // Frames must not trigger a placing either, so the count has to stay the same after three
        // of them.
        _engine.StepFrames(3);
        Assert.Equal(placings, _grid.Placings);

        UIRect.Of(_parent).SizeDelta = new Vector2(300, 400);
        _grid.Apply();
        // Exactly one more: the parent's new width, 300 instead of 600, is noticed, and a single
        // Apply does not place twice.
        Assert.Equal(placings + 1, _grid.Placings);
    }

    private List<string> Places()
    {
        // The grid's own size is part of the record, because fitting to content can alter it as
        // well as the children.
        var places = new List<string> { $"grid {UIRect.Of(_grid.GameObject).SizeDelta}" };
        foreach (var child in _grid.GameObject.Children)
            if (child.GetComponent<UIRect>() is { } rect)
                places.Add($"{child.Name} {rect.AnchorMin} {rect.AnchorMax} {rect.Pivot} {rect.SizeDelta} {rect.AnchoredPosition}");
        return places;
    }

    /// <summary>
    /// Applies one random change and returns its description for the failure message. The
    /// description is returned even when the grid has no child left to change.
    /// </summary>
    private string Change(Random random)
    {
        var children = _grid.GameObject.Children;
        // Null once every child has been destroyed; the child cases below then do nothing, until a
        // later draw makes a new child.
        var child = children.Count > 0 ? children[random.Next(children.Count)] : null;
        switch (random.Next(14))
        {
            case 0:
                var made = _grid.GameObject.CreateChild($"cell {random.Next(1000)}");
                // One new child in four gets no rectangle, so the grid also has to cope with
                // children it cannot place.
                if (random.Next(4) != 0)
                    UIRect.Of(made);
                return "a child made";
            case 1:
                child?.SetActive(!child.ActiveSelf);
                return "a child switched";
            case 2:
                child?.SetSiblingIndex(random.Next(children.Count));
                return "a child moved among its siblings";
            case 3:
                child?.Destroy();
                return "a child destroyed";
            case 4:
                // Nothing of the grid's own changes here, yet Apply must notice the displaced
                // child and put it back, or the comparison with Place fails.
                if (child?.GetComponent<UIRect>() is { } rect)
                    rect.AnchoredPosition = new Vector2(random.Next(500), random.Next(300));
                return "a child moved by someone else";
            case 5:
                _grid.CellSize = new Vector2(random.Next(20, 80), random.Next(20, 60));
                return "the cell size set";
            case 6:
                _grid.Spacing = new Vector2(random.Next(10), random.Next(10));
                return "the spacing set";
            case 7:
                _grid.Columns = random.Next(5);
                return "the columns set";
            case 8:
                _grid.PaddingTop = random.Next(20);
                _grid.PaddingLeft = random.Next(20);
                return "the paddings set";
            case 9:
                _grid.FitsContent = !_grid.FitsContent;
                return "fitting switched";
            case 10:
                // Reaches the grid through its stretched anchors, or not at all on an axis whose
                // anchors were since set together.
                UIRect.Of(_parent).SizeDelta = new Vector2(random.Next(100, 700), random.Next(100, 500));
                return "the parent sized";
            case 11:
                _engine.Headless().Resize(random.Next(300, 1000), random.Next(300, 900));
                return "the window resized";
            case 12:
                UIRect.Of(_grid.GameObject).SetAnchors(0, random.Next(2), 0, random.Next(2));
                return "the grid's anchors set";
            default:
                // Runs a whole frame between the explicit calls, so Apply is also tested after the
                // engine has had its turn.
                _engine.Step();
                return "a frame";
        }
    }
}
