namespace Solitaire.Data;

/// <summary>
/// Sums for the stored counters (games played, wins, scores, starts): at the limit of a 32-bit number they
/// stay there instead of wrapping round to a negative count.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
