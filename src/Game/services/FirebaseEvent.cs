/*
 * Holds one deferred analytics call so that FirebaseHelper can repeat it once the service is
 * available. Keep queues the record; Replay later takes it from the front and hands it to Resend,
 * which infers the kind from the members that are filled in. A constructor or factory must
 * therefore set only what its own kind needs.
 */
namespace Solitaire.Services;

/// <summary>
/// One analytics call kept while the analytics service is not ready. The numeric fields a kind does not use
/// are -1, the references it does not use are absent.
/// </summary>
public sealed record FirebaseEvent
{
    /// <summary>
    /// Resend compares Name with this first; otherwise a user property would go out as a text
    /// event, since both have the same shape.
    /// </summary>
    public const string UserPropertyName = "SetUserProperty";

    public string? Name { get; init; }
    public IReadOnlyDictionary<string, string>? Parameters { get; init; }
    public IReadOnlyList<AnalyticsParameter>? ParameterList { get; init; }
    public Exception? Exception { get; init; }
    public string? UserId { get; init; }
    public string? ParamName { get; init; }
    public float FloatValue { get; init; } = -1;
    public int IntValue { get; init; } = -1;
    public string? StringValue { get; init; }
    public double DoubleValue { get; init; } = -1;
    public long LongValue { get; init; } = -1;
    /// <summary>
    /// Tells ResendOne which value field to read, so a real value of -1 is still replayed.
    /// </summary>
    public ValuePrimitiveType ValueType { get; init; } = ValuePrimitiveType.NoValue;

    public FirebaseEvent(Exception exception) => Exception = exception;

    public FirebaseEvent(string name, IReadOnlyList<AnalyticsParameter> parameterList)
    {
        Name = name;
        // Keeps the caller's list itself; BuildArgs appends the common parameters only at replay.
        ParameterList = parameterList;
    }

    public FirebaseEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        Name = name;
        Parameters = parameters;
    }

    public FirebaseEvent(string name) => Name = name;

    public FirebaseEvent(string name, string paramName, int value) : this(name, paramName, ValuePrimitiveType.Int) => IntValue = value;

    public FirebaseEvent(string name, string paramName, long value) : this(name, paramName, ValuePrimitiveType.Long) => LongValue = value;

    public FirebaseEvent(string name, string paramName, float value) : this(name, paramName, ValuePrimitiveType.Float) => FloatValue = value;

    public FirebaseEvent(string name, string paramName, double value) : this(name, paramName, ValuePrimitiveType.Double) => DoubleValue = value;

    public FirebaseEvent(string name, string paramName, string value) : this(name, paramName, ValuePrimitiveType.String) => StringValue = value;

    private FirebaseEvent(string name, string paramName, ValuePrimitiveType type)
    {
        Name = name;
        ParamName = paramName;
        ValueType = type;
    }

    /// <summary>
    /// Name stays null, so Resend passes over the event branches and reaches its UserId test.
    /// </summary>
    public static FirebaseEvent ForUserId(string userId) => new() { UserId = userId };

    /// <summary>
    /// For ("level", "7") ParamName is "level" and StringValue is "7".
    /// </summary>
    public static FirebaseEvent ForUserProperty(string name, string value) =>
        new(UserPropertyName, name, value);

    private FirebaseEvent() { }
}
