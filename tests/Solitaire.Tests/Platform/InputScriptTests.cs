/*
 * Tests the input script from its text to a running engine. InputScript.Parse turns lines of frame
 * number, action and arguments into ordered events or reports the bad line; ScriptedInputBackend
 * wraps a HeadlessBackend and hands out those events, one frame for each PollInput. The last two
 * tests put an Engine on top, to check that scripted time does not depend on the device's clock
 * and that a quit event ends Run.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class InputScriptTests
{
    [Fact]
    public void Lines_become_events_in_frame_order_keeping_the_written_order_within_a_frame()
    {
        var script = InputScript.Parse("""
            # a comment
            20 up 700 420
            10 move 640.5 400
            10 down 640 400   # trailing comment

            30 click 1 2
            40 wheel -1
            50 KEY escape
            60 text hello # world
            90 quit
            """);

        // Frame 20 is written first but sorts after frame 10, whose two lines keep their order.
        // One click becomes a press on frame 30 and a release on 31. Action and key names match in
        // any case, and a text event keeps its # where other lines lose what follows it.
        Assert.Equal([
            new ScriptedEvent(10, ScriptedAction.Move, new Vector2(640.5f, 400)),
            new ScriptedEvent(10, ScriptedAction.Down, new Vector2(640, 400)),
            new ScriptedEvent(20, ScriptedAction.Up, new Vector2(700, 420)),
            new ScriptedEvent(30, ScriptedAction.Down, new Vector2(1, 2)),
            new ScriptedEvent(31, ScriptedAction.Up, new Vector2(1, 2)),
            new ScriptedEvent(40, ScriptedAction.Wheel, Amount: -1),
            new ScriptedEvent(50, ScriptedAction.Key, Key: Key.Escape),
            new ScriptedEvent(60, ScriptedAction.Text, Text: "hello # world"),
            new ScriptedEvent(90, ScriptedAction.Quit),
        ], script.Events);
    }

    /// <summary>
    /// Line numbers start at 1 and count comment lines too, hence 2 for the text that opens with "#
    /// fine". Frames also start at 1, so 0 and -3 are refused, as are missing or surplus arguments,
    /// NaN, and a key given as a number.
    /// </summary>
    [Theory]
    [InlineData("10", 1)]
    [InlineData("0 move 1 2", 1)]
    [InlineData("-3 move 1 2", 1)]
    [InlineData("x move 1 2", 1)]
    [InlineData("# fine\n5 move 1", 2)]
    [InlineData("5 move 1 2 3", 1)]
    [InlineData("5 move one 2", 1)]
    [InlineData("5 move NaN 2", 1)]
    [InlineData("5 jump 1 2", 1)]
    [InlineData("5 key Space", 1)]
    [InlineData("5 key 3", 1)]
    [InlineData("5 key None", 1)]
    [InlineData("5 text", 1)]
    [InlineData("5 quit now", 1)]
    [InlineData("5 wheel", 1)]
    public void A_malformed_line_is_reported_with_its_number(string text, int line)
    {
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal(line, ex.Line);
        Assert.StartsWith($"line {line}:", ex.Message);
    }

    [Fact]
    public void The_scripted_backend_plays_the_events_on_their_frames_and_ignores_the_devices()
    {
        var device = new HeadlessBackend();
        var backend = new ScriptedInputBackend(device, InputScript.Parse("""
            2 click 10 20
            3 key Enter
            3 text é♠
            4 move 50 60
            4 wheel 2
            4 wheel 0.5
            5 quit
            """));
        // Pressed on the wrapped device itself; neither this position nor the press may appear in
        // the frames below.
        device.PressPointer(999, 999);

        // ToList polls frames 1 to 4 at once. The fifth is polled apart, so that CloseRequested
        // can be seen false before the quit event's frame and true after it.
        var frames = Enumerable.Range(1, 4).Select(_ => backend.PollInput()).ToList();
        Assert.False(backend.CloseRequested);
        frames.Add(backend.PollInput());

        Assert.Equal(new InputSnapshot().PointerPosition, frames[0].PointerPosition);
        Assert.False(frames[0].PointerDown);
        Assert.True(frames[1] is { PointerPressedThisFrame: true, PointerDown: true, PointerReleasedThisFrame: false });
        Assert.Equal(new Vector2(10, 20), frames[1].PointerPosition);
        // The click on frame 2 lets go on frame 3, together with that frame's key and characters.
        Assert.True(frames[2] is { PointerReleasedThisFrame: true, PointerDown: false });
        Assert.Equal([Key.Enter], frames[2].KeysPressed);
        Assert.Equal(['é', '♠'], frames[2].Characters);
        Assert.Equal(new Vector2(50, 60), frames[3].PointerPosition);
        // Wheel events of one frame add up: 2 + 0.5.
        Assert.Equal(2.5f, frames[3].Wheel);
        Assert.False(frames[3].PointerPressedThisFrame);
        Assert.Empty(frames[3].KeysPressed);
        Assert.True(backend.CloseRequested);
        Assert.True(backend.IsFinished);
    }

    [Fact]
    public void A_scripted_run_takes_one_sixtieth_of_a_second_a_frame_however_slowly_the_frames_are_drawn()
    {
        var device = new HeadlessBackend();
        // The only event lies beyond the 60 frames stepped here, so the script is still running
        // throughout.
        var backend = new ScriptedInputBackend(device, InputScript.Parse("90 click 10 20"));
        using var engine = new Solitaire.Platform.Core.Engine(backend, new() { DataFolder = null, LaunchPrograms = false });
        engine.Log.ConsoleLevel = Solitaire.Platform.Core.LogLevel.Exception;

        for (var frame = 0; frame < 60; frame++)
        {
            // The device's clock moves 30 seconds over the 60 frames, while the engine's must show
            // about one. The ranges below allow one frame either way.
            device.Advance(0.5);
            engine.Step();
        }

        Assert.InRange(engine.Clock.RealTime, 59.0 / 60, 61.0 / 60);
        Assert.InRange(engine.Clock.Time, 59.0 / 60, 61.0 / 60);
    }

    [Fact]
    public void A_quit_event_ends_a_run_after_its_frame()
    {
        var backend = new ScriptedInputBackend(new HeadlessBackend(), InputScript.Parse("3 quit"));
        using var engine = new Solitaire.Platform.Core.Engine(backend, new() { DataFolder = null, LaunchPrograms = false });
        engine.Log.ConsoleLevel = Solitaire.Platform.Core.LogLevel.Exception;

        // The limit lies far above the quit frame, so a count of 3 shows that the event ended the
        // run and that its own frame was still counted.
        engine.Run(frameLimit: 100);

        Assert.Equal(3, engine.Clock.FrameCount);
    }
}
