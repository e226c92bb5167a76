using System.Globalization;
using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>What one scripted event does.</summary>
public enum ScriptedAction
{
    Move,
    Down,
    Up,
    Wheel,
    Key,
    Text,
    Quit,
}

/// <summary>One event of an input script, due at the start of a frame (the first frame is 1).</summary>
public sealed record ScriptedEvent(int Frame, ScriptedAction Action, Vector2 Position = default, float Amount = 0,
    Key Key = Key.None, string Text = "");

/// <summary>A line of an input script that could not be read.</summary>
public sealed class InputScriptException(int line, string message) : FormatException($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// A script of timed pointer and key events, one per line: <c>FRAME EVENT ARGUMENTS</c>, where EVENT is
/// move X Y, down X Y, up X Y, click X Y (down on that frame, up on the next), wheel AMOUNT, key NAME,
/// text CHARACTERS (the rest of the line) or quit. Blank lines and lines starting with '#' are skipped;
/// a '#' after the arguments starts a comment, except in a text event. Events of one frame keep their order.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptedEvent> events) => Events = events;

    /// <summary>The events in the order they happen.</summary>
    public IReadOnlyList<ScriptedEvent> Events { get; }

    /// <exception cref="InputScriptException">A line is malformed; the message names the line.</exception>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptedEvent>();
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            ParseLine(line, lineNumber, events);
        }
        // A stable sort: events of the same frame stay in the order written.
        return new InputScript(events.OrderBy(e => e.Frame).ToList());
    }

    private static void ParseLine(string line, int lineNumber, List<ScriptedEvent> events)
    {
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
            throw new InputScriptException(lineNumber, $"expected a frame number and an event, found '{line}'");
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new InputScriptException(lineNumber, $"'{parts[0]}' is not a frame number (1 or more)");
        var verb = parts[1].ToLowerInvariant();
        var rest = parts.Length > 2 ? parts[2] : "";
        if (verb == "text")
        {
            if (rest.Length == 0)
                throw new InputScriptException(lineNumber, "text needs the characters to type");
            events.Add(new ScriptedEvent(frame, ScriptedAction.Text, Text: rest));
            return;
        }

        var comment = rest.IndexOf('#');
        var args = (comment >= 0 ? rest[..comment] : rest).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (verb)
        {
            case "move":
                events.Add(new ScriptedEvent(frame, ScriptedAction.Move, Point(args, verb, lineNumber)));
                break;
            case "down":
                events.Add(new ScriptedEvent(frame, ScriptedAction.Down, Point(args, verb, lineNumber)));
                break;
            case "up":
                events.Add(new ScriptedEvent(frame, ScriptedAction.Up, Point(args, verb, lineNumber)));
                break;
            case "click":
                var at = Point(args, verb, lineNumber);
                events.Add(new ScriptedEvent(frame, ScriptedAction.Down, at));
                events.Add(new ScriptedEvent(frame + 1, ScriptedAction.Up, at));
                break;
            case "wheel":
                Expect(args, 1, "wheel AMOUNT", lineNumber);
                events.Add(new ScriptedEvent(frame, ScriptedAction.Wheel, Amount: Number(args[0], lineNumber)));
                break;
            case "key":
                Expect(args, 1, "key NAME", lineNumber);
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || key == Key.None
                    || !Enum.IsDefined(key) || int.TryParse(args[0], out _))
                    throw new InputScriptException(lineNumber, $"'{args[0]}' is not a key ({string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
                events.Add(new ScriptedEvent(frame, ScriptedAction.Key, Key: key));
                break;
            case "quit":
                Expect(args, 0, "quit", lineNumber);
                events.Add(new ScriptedEvent(frame, ScriptedAction.Quit));
                break;
            default:
                throw new InputScriptException(lineNumber, $"'{parts[1]}' is not an event (move, down, up, click, wheel, key, text, quit)");
        }
    }

    private static Vector2 Point(string[] args, string verb, int lineNumber)
    {
        Expect(args, 2, $"{verb} X Y", lineNumber);
        return new Vector2(Number(args[0], lineNumber), Number(args[1], lineNumber));
    }

    private static void Expect(string[] args, int count, string form, int lineNumber)
    {
        if (args.Length != count)
            throw new InputScriptException(lineNumber, $"expected '{form}'");
    }

    private static float Number(string text, int lineNumber) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new InputScriptException(lineNumber, $"'{text}' is not a number");
}
