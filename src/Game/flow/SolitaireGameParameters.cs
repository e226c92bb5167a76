namespace Solitaire.Flow;

/// <summary>
/// One game type's catalogue row: the classes of its table layout, hint engine and controller, the base
/// names of its two premade deal files (empty when it has none), the record lengths of those files and the
/// three leaderboard limits of its daily challenges.
/// </summary>
public sealed class SolitaireGameParameters
{
    /// <summary>The arguments come in the catalogue's order, which is not the order of the properties.</summary>
    public SolitaireGameParameters(
        Type layoutManager,
        Type hintManager,
        Type solitaireGameType,
        string solvableGamesFileName,
        string dailyChallengeFileName,
        int premadeGameRecordLength,
        int premadeGameRecordByteLength,
        int minScoreForLeaderboard,
        int maxMovesForLeaderboard,
        int maxTimeForLeaderboard)
    {
        LayoutManager = layoutManager;
        HintManager = hintManager;
        SolitaireGameType = solitaireGameType;
        SolvableGamesFileName = solvableGamesFileName;
        DailyChallengeFileName = dailyChallengeFileName;
        PremadeGameRecordLength = premadeGameRecordLength;
        PremadeGameRecordByteLength = premadeGameRecordByteLength;
        MinScoreForLeaderboard = minScoreForLeaderboard;
        MaxMovesForLeaderboard = maxMovesForLeaderboard;
        MaxTimeForLeaderboard = maxTimeForLeaderboard;
    }

    public Type LayoutManager { get; }
    public Type HintManager { get; }

    /// <summary>The game controller, created by the hub for every deal.</summary>
    public Type SolitaireGameType { get; }

    /// <summary>Base name of the file of solvable and numbered deals; empty when the type has none.</summary>
    public string SolvableGamesFileName { get; }

    /// <summary>Base name of the file of daily deals; empty when the type has none.</summary>
    public string DailyChallengeFileName { get; }

    /// <summary>A result counts for the leaderboard when its total score is greater than this...</summary>
    public int MinScoreForLeaderboard { get; }

    /// <summary>Record length in characters; carried along by the deal reader, no deal depends on it.</summary>
    public int PremadeGameRecordLength { get; }

    /// <summary>Record length in bytes, one byte per card.</summary>
    public int PremadeGameRecordByteLength { get; }

    /// <summary>...or its moves are fewer than this...</summary>
    public int MaxMovesForLeaderboard { get; }

    /// <summary>...or its time in seconds is shorter than this.</summary>
    public int MaxTimeForLeaderboard { get; }

    public bool DoesHaveSolvableGames => SolvableGamesFileName.Length > 0;
}
