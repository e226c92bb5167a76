using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>What the game screen shows: whether to offer auto-complete, and the running game's counters.</summary>
public sealed class DisplayableDataForInGame(bool isToShowAutoComplete, InGameStatistics statistics)
{
    public bool IsToShowAutoComplete { get; } = isToShowAutoComplete;

    public InGameStatistics Statistics { get; } = statistics;
}
