/*
 * Checks which object receives a press, click or drag, using PointerProbe components that record
 * what reaches them. Boxes are placed from the bottom left with y upwards, while the pointer uses
 * window coordinates with y downwards, so a tap at height 580 in the 600 high window is at 20 in
 * the canvas. Tests build their boxes, step the engine once, send input and compare the records.
 * The last two tests cover a button's listeners and the back key.
 */
using System.Numerics;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;

using Xunit;

namespace Solitaire.Tests.Platform.UI;

public class PointerDeliveryTests
{
    [Fact]
    public void A_click_reaches_only_the_front_most_object()
    {
        var (engine, canvas) = UIFixture.Create();
        var back = UIFixture.Box(canvas.GameObject, "back", 0, 0, 800, 600).AddComponent<PointerProbe>();
        var front = UIFixture.Box(canvas.GameObject, "front", 100, 100, 100, 100).AddComponent<PointerProbe>();
        engine.Step();

        engine.Tap(150, 450); // window y downwards: 600 - 450 = 150 inside the front box
        Assert.Equal(1, front.Clicks);
        Assert.Equal(0, back.Clicks);

        // At (400, 500) in the canvas, outside the front box, which ends at 200 both ways.
        engine.Tap(400, 100);
        Assert.Equal(1, back.Clicks);
        engine.Dispose();
    }

    [Fact]
    public void A_click_on_a_child_goes_to_its_handler_and_not_to_the_parent_area_behind()
    {
        var (engine, canvas) = UIFixture.Create();
        var area = UIFixture.Box(canvas.GameObject, "area", 0, 0, 800, 600);
        var areaProbe = area.AddComponent<PointerProbe>();
        var card = UIFixture.Box(area, "card", 10, 10, 50, 70);
        var cardProbe = card.AddComponent<PointerProbe>();
        // Covers 15 to 25 both ways in the canvas, so the tap at (20, 20) hits it and not the bare
        // card.
        var pip = UIFixture.Box(card, "pip", 5, 5, 10, 10); // no handler of its own: bubbles to the card
        engine.Step();

        engine.Tap(20, 580);
        Assert.Equal(1, cardProbe.Clicks);
        Assert.Equal(0, areaProbe.Clicks);
        Assert.NotNull(pip);
        engine.Dispose();
    }

    [Fact]
    public void Bringing_a_sibling_to_front_changes_who_is_hit()
    {
        var (engine, canvas) = UIFixture.Create();
        var a = UIFixture.Box(canvas.GameObject, "a", 0, 0, 100, 100).AddComponent<PointerProbe>();
        // Added later over the same place, so b is in front and takes the first tap; after the
        // reordering a takes the second.
        var b = UIFixture.Box(canvas.GameObject, "b", 0, 0, 100, 100).AddComponent<PointerProbe>();
        engine.Step();
        engine.Tap(50, 550);
        a.GameObject.SetAsLastSibling();
        engine.Tap(50, 550);

        Assert.Equal(1, a.Clicks);
        Assert.Equal(1, b.Clicks);
        engine.Dispose();
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_reports_deltas_and_ends_without_a_click()
    {
        var (engine, canvas) = UIFixture.Create();
        var probe = UIFixture.Box(canvas.GameObject, "card", 0, 0, 200, 200).AddComponent<PointerProbe>();
        var back = engine.Headless();
        engine.Step();

        // Each pointer event gets a step of its own, so that each frame sees a single movement.
        back.PressPointer(50, 550);
        engine.Step();
        back.MovePointer(52, 549); // below the threshold: nothing yet
        engine.Step();
        Assert.Empty(probe.Calls);
        back.MovePointer(62, 540);
        engine.Step();
        back.MovePointer(300, 300); // outside the box: the drag still goes to the object that began it
        engine.Step();
        back.ReleasePointer(300, 300);
        engine.Step();

        // The frame that passes the threshold reports both the begin and its first drag. Releasing
        // where the pointer already is adds no further drag, and no click follows.
        Assert.Equal(["begin", "drag", "drag", "end"], probe.Calls);
        // Measured from the last frame's place, not from the press: 62 - 52 = 10 and 549 - 540 =
        // 9. The first small movement of (2, 1) is not in it.
        Assert.Equal(new Vector2(10, 9), probe.Deltas[0]); // y upwards
        Assert.Equal(new Vector2(238, 240), probe.Deltas[1]);
        engine.Dispose();
    }

    [Fact]
    public void A_small_movement_between_press_and_release_is_still_a_click()
    {
        var (engine, canvas) = UIFixture.Create();
        var probe = UIFixture.Box(canvas.GameObject, "card", 0, 0, 200, 200).AddComponent<PointerProbe>();
        engine.Step();
        engine.Headless().PressPointer(50, 550);
        engine.Step();
        // Moves 3 across and 2 down from the press, which is still below the threshold.
        engine.Headless().ReleasePointer(53, 552);
        engine.Step();

        Assert.Equal(["click"], probe.Calls);
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, true, 1, 0)]   // normal: the front box takes the click
    [InlineData(false, true, 0, 0)]  // not interactable: the front still hides the back, nothing runs
    [InlineData(true, false, 0, 1)]  // not catching input: the click passes through to the back
    public void Groups_can_switch_off_or_pass_through_input(bool interactable, bool catches, int frontClicks, int backClicks)
    {
        var (engine, canvas) = UIFixture.Create();
        var back = UIFixture.Box(canvas.GameObject, "back", 0, 0, 800, 600).AddComponent<PointerProbe>();
        var frontObj = UIFixture.Box(canvas.GameObject, "front", 0, 0, 800, 600);
        var front = frontObj.AddComponent<PointerProbe>();
        // The group sits on the front box itself, so its switches govern the object that carries
        // it and not only children.
        var group = frontObj.AddComponent<UIGroup>();
        group.Interactable = interactable;
        group.CatchesInput = catches;
        engine.Step();

        engine.Tap(400, 300);
        Assert.Equal(frontClicks, front.Clicks);
        Assert.Equal(backClicks, back.Clicks);
        engine.Dispose();
    }

    [Fact]
    public void Inactive_and_clipped_objects_are_not_hit()
    {
        var (engine, canvas) = UIFixture.Create();
        var viewport = UIFixture.Box(canvas.GameObject, "viewport", 0, 0, 100, 100);
        // Takes the viewport's own picture out of hit testing, so only the line inside can answer
        // there.
        viewport.GetComponent<UIImage>()!.HitTarget = false;
        viewport.AddComponent<UIClip>();
        var inside = UIFixture.Box(viewport, "line", 0, 50, 300, 40).AddComponent<PointerProbe>();
        // Covers the whole window and comes last, so it would take both taps if it were active.
        var hidden = UIFixture.Box(canvas.GameObject, "hidden", 0, 0, 800, 600);
        var hiddenProbe = hidden.AddComponent<PointerProbe>();
        hidden.SetActive(false);
        engine.Step();

        engine.Tap(50, 530);  // inside the viewport
        // In the canvas this is (250, 70): inside the line, which reaches to 300, but past the
        // viewport's edge at 100.
        engine.Tap(250, 530); // the line goes on there, but the viewport cuts it
        Assert.Equal(1, inside.Clicks);
        Assert.Equal(0, hiddenProbe.Clicks);
        engine.Dispose();
    }

    [Fact]
    public void Button_runs_its_listeners_only_while_interactable()
    {
        var (engine, canvas) = UIFixture.Create();
        var obj = UIFixture.Box(canvas.GameObject, "button", 0, 0, 100, 50);
        var button = obj.AddComponent<UIButton>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        engine.Step();

        engine.Tap(10, 590);
        button.Interactable = false;
        engine.Tap(10, 590);
        // Switched on again, so that the silent third tap is due to the removed listener and not
        // to the switch.
        button.Interactable = true;
        button.RemoveAllListeners();
        engine.Tap(10, 590);

        Assert.Equal(1, clicks);
        engine.Dispose();
    }

    [Fact]
    public void Escape_is_the_back_key()
    {
        var (engine, _) = UIFixture.Create();
        var ui = UISystem.For(engine);
        engine.Headless().PressKey(Solitaire.Platform.Backend.Key.Escape);
        engine.Step();
        Assert.True(ui.BackPressedThisFrame);
        engine.Step();
        // The flag lasts for one frame: a step without a new key press clears it.
        Assert.False(ui.BackPressedThisFrame);
        engine.Dispose();
    }
}
