namespace Solitaire.Services;

/// <summary>The kind of the single value a pending analytics call carries.</summary>
public enum ValuePrimitiveType
{
    NoValue = 0,
    Int = 1,
    Long = 2,
    Float = 3,
    Double = 4,
    String = 5,
}
