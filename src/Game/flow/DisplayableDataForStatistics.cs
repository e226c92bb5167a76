using Solitaire.Data;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>What the statistics screen shows: the player, the categories, the one to open, and the records.</summary>
public sealed class DisplayableDataForStatistics(
    string playerName,
    IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> categories,
    SolitaireGroupType defaultCategoryGroup,
    int defaultCategoryId,
    PlayerStatistics playerStatistics,
    Achievements achievements)
{
    public string PlayerName { get; } = playerName;
    public IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> Categories { get; } = categories;
    public SolitaireGroupType DefaultCategoryGroup { get; set; } = defaultCategoryGroup;
    public int DefaultCategoryId { get; set; } = defaultCategoryId;

    /// <summary>Whether the screen opens on its achievements tab; false when made.</summary>
    public bool DisplayAchievements { get; set; }

    public PlayerStatistics PlayerStatistics { get; } = playerStatistics;

    /// <summary>A copy of the achievements as they stood when the data was made.</summary>
    public Achievements Achievements { get; } = achievements;
}
