using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the daily-challenge leaderboard; the canvas shows nothing of its own yet.</summary>
public class LeaderboardUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.LeaderboardUIManager = this;
}
