namespace Solitaire.Flow;

/// <summary>What the hub starts once the interstitial is over; LOAD is never requested and starts like RANDOM.</summary>
public enum NextGameAfterAd
{
    RANDOM = 0,
    RESTART = 1,
    LOAD = 2,
    SOLVABLE = 3,
    NUMBERED = 4,
}
