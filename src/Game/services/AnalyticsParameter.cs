using System.Globalization;

namespace Solitaire.Services;

/// <summary>The three kinds of value an analytics parameter carries.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Integer,
    Number,
}

/// <summary>One typed parameter of an analytics event: a text, a 64-bit integer or a double.</summary>
public sealed record AnalyticsParameter(string Name, AnalyticsParameterKind Kind, string Text, long Integer, double Number)
{
    public static AnalyticsParameter OfText(string name, string? value) => new(name, AnalyticsParameterKind.Text, value ?? "", 0, 0);

    public static AnalyticsParameter OfInteger(string name, long value) => new(name, AnalyticsParameterKind.Integer, "", value, 0);

    public static AnalyticsParameter OfNumber(string name, double value) => new(name, AnalyticsParameterKind.Number, "", 0, value);

    /// <summary>The value as it would be written down: the text, or the number in the invariant culture.</summary>
    public string ValueText => Kind switch
    {
        AnalyticsParameterKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsParameterKind.Number => Number.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };
}
