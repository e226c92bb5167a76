using System.Collections;
using System.Numerics;
using System.Text;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>General helpers of the services library.</summary>
public static class Extensions
{
    private static readonly (int Value, string Numeral)[] RomanNumerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>An element at a uniform index, drawn from the engine's random source.</summary>
    public static T GetRandomElement<T>(this IList<T> list) => list[GameHost.Engine.Random.Range(0, list.Count)];

    public static T GetRandomElement<T>(this T[] array) => array[GameHost.Engine.Random.Range(0, array.Length)];

    public static T GetRandomElement<T>(this IList<T> list, Random random) => list[random.Next(0, list.Count)];

    public static T GetRandomElement<T>(this T[] array, Random random) => array[random.Next(0, array.Length)];

    /// <summary>The pair at a uniform position of the map's enumeration order.</summary>
    public static KeyValuePair<TKey, TValue> GetRandomElement<TKey, TValue>(this IDictionary<TKey, TValue> map) =>
        map.ElementAt(GameHost.Engine.Random.Range(0, map.Count));

    /// <summary>
    /// Rearranges the list into one random cycle: every element leaves its place (the partner of position k is
    /// drawn from below k, never k itself). Not a uniform shuffle, so never use it to deal cards.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var k = list.Count - 1; k >= 1; k--)
            Swap(list, GameHost.Engine.Random.Range(0, k), k);
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>The enumeration value named by the text, ignoring case; a text naming no value throws.</summary>
    public static T ToEnum<T>(this string text) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        throw new ArgumentException($"'{text}' names no value of {typeof(T).Name}.", nameof(text));
    }

    public static bool NextBool(this Random random) => random.Next(0, 100) >= 50;

    /// <summary>The text wrapped in a rich-text colour tag.</summary>
    public static string SetColor(this string text, string color) => $"<color={color}>{text}</color>";

    public static string ColorRed(this string text) => SetColor(text, "red");

    public static TimeSpan GetTimeToNow(this DateTime time) => time - DateTimeExt.Now;

    public static TimeSpan GetTimeFromNow(this DateTime time) => DateTimeExt.Now - time;

    /// <summary>Whole milliseconds from 1970-01-01 00:00 UTC to now; the argument is not used.</summary>
    public static long GetUnixMillisecond(this DateTime time) => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Total seconds of a duration of whole hours (x), minutes (y) and seconds (z).</summary>
    public static int ToSecondsFrom_HourMinutesSeconds(this Vector3 duration) =>
        (int)duration.X * 3600 + (int)duration.Y * 60 + (int)duration.Z;

    /// <summary>The Roman numeral of n; empty for 0, "0" for a negative n or one above 3999.</summary>
    public static string ToRoman(this int n)
    {
        if (n < 0 || n > 3999)
            return "0";
        var text = new StringBuilder();
        foreach (var (value, numeral) in RomanNumerals)
        {
            while (n >= value)
            {
                text.Append(numeral);
                n -= value;
            }
        }
        return text.ToString();
    }

    /// <summary>Destroys every child at once, the last child first.</summary>
    public static void DestroyChildren(this GameObject parent)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
            parent.Children[i].Destroy();
    }

    /// <summary>Adds the listener only when there is one.</summary>
    public static void AddListenerSafe(this ICollection<Action> listeners, Action? action)
    {
        if (action is not null)
            listeners.Add(action);
    }

    /// <summary>
    /// Calls the action each frame with the value moved from start to end over the time (after an optional
    /// delay); the first frame past the time calls it with the end value and finishes.
    /// </summary>
    public static Routine Tween(this Component host, float time, float start, float end, Action<float> action, float delay = 0f) =>
        host.StartRoutine(TweenRoutine(host.Engine, time, start, end, action, delay));

    public static Routine Tween(this Component host, float time, int start, int end, Action<float> action, float delay = 0f) =>
        Tween(host, time, (float)start, end, action, delay);

    /// <summary>Calls the action after the delay in game seconds.</summary>
    public static Routine Invoke(this Component host, float delay, Action action) =>
        host.StartRoutine(InvokeRoutine(Wait.Seconds(delay), action));

    /// <summary>Calls the action once the wait (a wait, a routine or a nested routine body) is over.</summary>
    public static Routine Invoke(this Component host, object instruction, Action action) =>
        host.StartRoutine(InvokeRoutine(instruction, action));

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);

    public static Vector2[] ToVector2Array(this Vector3[] points) => Array.ConvertAll(points, ToVector2);

    public static Vector3[] ToVector3Array(this Vector2[] points) => Array.ConvertAll(points, ToVector3);

    private static IEnumerator TweenRoutine(Engine engine, float time, float start, float end, Action<float> action, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        var began = engine.Clock.Time;
        while (true)
        {
            var elapsed = (float)(engine.Clock.Time - began);
            if (elapsed > time)
            {
                action(end);
                yield break;
            }
            action(start + (end - start) * Math.Clamp(time > 0f ? elapsed / time : 1f, 0f, 1f));
            yield return null;
        }
    }

    private static IEnumerator InvokeRoutine(object instruction, Action action)
    {
        yield return instruction;
        action();
    }
}
