/*
 * Tests when trigger areas report entering and leaving one another. Each test places boxes of 100
 * by 100 on a canvas, steps the engine so that contacts are worked out, and reads the calls logged
 * by a handler on the same object as the area. Contacts are compared from step to step: a call
 * marks a change, not a state that lasts.
 */
using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.Physics;
using Solitaire.Platform.UI;
using Solitaire.Tests.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.Physics;

public class ContactTests
{
    /// <summary>
    /// Notes the other area's name for each call, so a log tells whom its owner met and in what
    /// order.
    /// </summary>
    private sealed class ContactLog : Component, ITriggerHandler
    {
        public List<string> Calls { get; } = [];
        public void OnTriggerEntered(TriggerArea own, TriggerArea other) => Calls.Add("enter " + other.Name);
        public void OnTriggerExited(TriggerArea own, TriggerArea other) => Calls.Add("exit " + other.Name);
    }

    /// <summary>
    /// Builds a box with an area and a log on one object, the log being the handler for that area's
    /// contacts.
    /// </summary>
    private static (GameObject Obj, ContactLog Log) Area(GameObject parent, string name, float x, float y)
    {
        var obj = UIFixture.Box(parent, name, x, y, 100, 100);
        obj.AddComponent<TriggerArea>();
        return (obj, obj.AddComponent<ContactLog>());
    }

    [Fact]
    public void Moving_into_and_out_of_an_area_calls_enter_then_exit_on_both_sides()
    {
        var (engine, canvas) = UIFixture.Create();
        var (card, cardLog) = Area(canvas.GameObject, "card", 0, 0);
        var (_, zoneLog) = Area(canvas.GameObject, "zone", 300, 0);
        // The card spans 0 to 100 and the zone 300 to 400, so the first step finds no contact.
        engine.Step();
        Assert.Empty(cardLog.Calls);

        // From 250 the card reaches 350 and overlaps the zone by 50; at 500 it lies 100 past the
        // zone's end.
        UIRect.Of(card).AnchoredPosition = new Vector2(250, 0);
        engine.Step();
        engine.Step(); // still overlapping: no second enter
        UIRect.Of(card).AnchoredPosition = new Vector2(500, 0);
        engine.Step();

        Assert.Equal(["enter zone", "exit zone"], cardLog.Calls);
        Assert.Equal(["enter card", "exit card"], zoneLog.Calls);
        engine.Dispose();
    }

    [Fact]
    public void An_area_created_already_overlapping_gets_an_enter()
    {
        var (engine, canvas) = UIFixture.Create();
        var (_, cardLog) = Area(canvas.GameObject, "card", 0, 0);
        // Steps with the card alone first, so the zone appears over an area the engine already
        // knows. Neither box moves afterwards.
        engine.Step();
        Area(canvas.GameObject, "zone", 50, 50);
        engine.Step();

        Assert.Equal(["enter zone"], cardLog.Calls);
        engine.Dispose();
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable area")]
    public void Removing_an_area_ends_its_contacts_with_an_exit(string how)
    {
        var (engine, canvas) = UIFixture.Create();
        var (_, cardLog) = Area(canvas.GameObject, "card", 0, 0);
        var (zone, _) = Area(canvas.GameObject, "zone", 50, 50);
        // The contact must exist before the zone goes, or there would be nothing to exit.
        engine.Step();

        switch (how)
        {
            case "destroy": zone.Destroy(); break;
            case "deactivate": zone.SetActive(false); break;
            default: zone.GetComponent<TriggerArea>()!.Enabled = false; break;
        }
        engine.Step();

        // The exit still carries the zone's name, even when the zone's object has been destroyed.
        Assert.Equal(["enter zone", "exit zone"], cardLog.Calls);
        engine.Dispose();
    }

    [Fact]
    public void Areas_that_only_touch_at_an_edge_are_not_in_contact()
    {
        var (engine, canvas) = UIFixture.Create();
        var (_, cardLog) = Area(canvas.GameObject, "card", 0, 0);
        // The zone starts at 100, exactly where the card ends, so the overlap has no width.
        Area(canvas.GameObject, "zone", 100, 0);
        engine.Step();

        Assert.Empty(cardLog.Calls);
        engine.Dispose();
    }
}
