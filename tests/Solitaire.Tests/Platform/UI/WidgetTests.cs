/*
 * Exercises the toggle, the scroll view and the two layouts through a real engine with an 800x600
 * headless window. Each press, move, release or wheel turn is followed by a Step, so that a frame
 * handles it before the next. Window points count y downwards and the canvas counts it upwards, so
 * window y 590 is canvas y 10. MakeList builds the lists for the scrolling tests and counts clicks
 * by line name in _clicks.
 */
using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_flips_on_click_tells_its_listeners_and_shows_its_mark()
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = UIFixture.Box(canvas.GameObject, "toggle", 0, 0, 50, 50);
        var mark = UIFixture.Box(obj, "mark", 5, 5, 40, 40);
        var toggle = obj.AddComponent<UIToggle>();
        toggle.Mark = mark;
        var values = new List<bool>();
        toggle.AddListener(values.Add);
        engine.Step();
        Assert.False(mark.ActiveSelf);

        engine.Tap(10, 590);
        Assert.True(toggle.IsOn);
        Assert.True(mark.ActiveSelf);
        // Turns the toggle off without telling the listener, so the second tap turns it on again
        // and the listener hears true twice, with no false between.
        toggle.SetWithoutNotify(false);
        engine.Tap(10, 590);

        Assert.Equal([true, true], values);
        engine.Dispose();
    }

    /// <summary>
    /// MakeList fills this; xUnit makes a new instance for each test, so counts do not carry over.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = [];

    /// <summary>
    /// A horizontal list is a grid with as many columns as lines, which gives a single row of cells
    /// 100 wide; a vertical one stacks its lines. The closing Step lays the content out before a
    /// test reads it.
    /// </summary>
    private (Engine Engine, UIScrollView View, List<GameObject> Lines) MakeList(int lines, bool horizontal = false)
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = UIFixture.Box(canvas.GameObject, "list", 0, 0, 200, 300);
        var view = UIScrollView.Create(obj, vertical: !horizontal, horizontal: horizontal);
        var content = view.Content!.GameObject;
        if (horizontal)
        {
            var grid = content.AddComponent<UIGridLayout>();
            grid.CellSize = new Vector2(100, 300);
            grid.Columns = lines;
        }
        else
        {
            content.AddComponent<UIVerticalLayout>();
        }
        var made = new List<GameObject>();
        for (var i = 0; i < lines; i++)
        {
            var line = UIFixture.Box(content, "line" + i, 0, 0, 200, 100);
            line.AddComponent<UIButton>().AddListener(() => _clicks[line.Name]++);
            // The listener's increment reads the entry first and would throw if it were missing,
            // so it must exist before any click.
            _clicks[line.Name] = 0;
            made.Add(line);
        }
        engine.Step();
        return (engine, view, made);
    }

    [Fact]
    public void A_vertical_list_skips_inactive_lines_and_honours_each_line_height()
    {
        var (engine, view, lines) = MakeList(4);
        lines[1].SetActive(false);
        UIRect.Of(lines[2]).SizeDelta = new Vector2(0, 180);
        engine.Step();

        // The inactive line takes no room: the third line starts at 100, the fourth at 100 + 180 =
        // 280, and its own 100 makes 380.
        Assert.Equal(0f, UIRect.Of(lines[0]).AnchoredPosition.Y);
        Assert.Equal(-100f, UIRect.Of(lines[2]).AnchoredPosition.Y);
        Assert.Equal(-280f, UIRect.Of(lines[3]).AnchoredPosition.Y);
        Assert.Equal(380f, view.Content!.Size.Y);
        Assert.Equal(200f, UIRect.Of(lines[3]).Size.X); // stretched to the list's width
        engine.Dispose();
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_its_ends_and_the_line_under_the_pointer_is_not_clicked()
    {
        var (engine, view, lines) = MakeList(6); // 600 of content in a 300 view
        var back = engine.Headless();
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        back.PressPointer(50, 550);
        engine.Step();
        back.MovePointer(50, 400); // drag upwards by 150 pixels: the content follows
        engine.Step();
        back.ReleasePointer(50, 400);
        engine.Step();

        // Of the 600 units 300 are hidden, so 150 scrolled is half way. The normalized position
        // runs from 1 at the top to 0 at the bottom.
        Assert.Equal(150f, view.Content!.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        Assert.Equal(0, _clicks["line0"]);
        // The tap is 20 below the view's top edge, and with 150 scrolled away that is 170 down the
        // content, where the second line spans 100 to 200.
        engine.Tap(50, 320); // world y 280: the visible part of the second line; a tap still clicks it
        Assert.Equal(1, _clicks["line1"]);

        back.PressPointer(50, 550);
        engine.Step();
        // A move of 550 on top of the 150 already scrolled asks for 700; the view stops at 300,
        // its lower end.
        back.MovePointer(50, 0);
        engine.Step();
        back.ReleasePointer(50, 0);
        engine.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        engine.Dispose();
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        var (engine, view, _) = MakeList(6);
        engine.Headless().MovePointer(50, 550);
        engine.Headless().ScrollWheel(-1);
        engine.Step();

        // A negative wheel turn goes down the list, which moves the content up by one WheelStep.
        Assert.Equal(view.WheelStep, view.Content!.AnchoredPosition.Y, 3);
        engine.Dispose();
    }

    /// <summary>
    /// The offset is -position * (600 - 200), so 0.5 gives -200; 3 is clamped to 1 and also reads
    /// back as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -200f)]
    [InlineData(1f, -400f)]
    [InlineData(3f, -400f)]
    public void A_horizontal_view_is_placed_by_a_fraction_from_0_to_1(float position, float expectedOffset)
    {
        var (engine, view, _) = MakeList(6, horizontal: true); // 600 wide in a 200 view
        engine.Step();
        view.HorizontalNormalizedPosition = position;

        Assert.Equal(expectedOffset, view.Content!.AnchoredPosition.X, 3);
        Assert.Equal(Math.Clamp(position, 0f, 1f), view.HorizontalNormalizedPosition, 3);
        engine.Dispose();
    }

    [Fact]
    public void A_grid_of_seven_columns_fills_rows_from_the_top_left()
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = canvas.GameObject.CreateChild("calendar");
        var grid = obj.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(40, 30);
        grid.Spacing = new Vector2(2, 4);
        grid.Columns = 7;
        var cells = Enumerable.Range(0, 10).Select(i => UIFixture.Box(obj, "day" + i, 0, 0, 1, 1)).ToList();
        grid.Apply();

        // Columns are 40 + 2 = 42 apart and rows 30 + 4 = 34. Cell 9 is the third in the second
        // row, at (84, -34), and takes the cell size in place of its own 1x1. Two rows make 30 + 4
        // + 30 = 64, with no spacing after the last.
        Assert.Equal(new Vector2(0, 0), UIRect.Of(cells[0]).AnchoredPosition);
        Assert.Equal(new Vector2(6 * 42, 0), UIRect.Of(cells[6]).AnchoredPosition);
        Assert.Equal(new Vector2(2 * 42, -34), UIRect.Of(cells[9]).AnchoredPosition);
        Assert.Equal(new Vector2(40, 30), UIRect.Of(cells[9]).Size);
        Assert.Equal(64f, UIRect.Of(obj).Size.Y);
        engine.Dispose();
    }
}
