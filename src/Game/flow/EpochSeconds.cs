namespace Solitaire.Flow;

/// <summary>
/// Whole seconds since 1970-01-01 00:00 UTC in 64 bits, for the dates the statistics keep: a 32-bit count runs
/// out in January 2038, and the stored JSON holds the number either way.
/// </summary>
public static class EpochSeconds
{
    private static readonly DateTime Origin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static long Now() => (Common.UtcNow - Origin).Ticks / TimeSpan.TicksPerSecond;
}
