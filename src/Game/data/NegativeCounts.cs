using System.Numerics;

namespace Solitaire.Data;

/// <summary>Sets a count or time that a damaged record holds below zero (or as no number) back to 0, and names it for the log.</summary>
internal static class NegativeCounts
{
    public static void Zero<T>(ref T value, string name, List<string> zeroed) where T : INumber<T>
    {
        if (value >= T.Zero)
            return;
        value = T.Zero;
        zeroed.Add(name);
    }
}
