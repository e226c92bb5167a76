using Solitaire.Data;
using Solitaire.Platform.Core;

namespace Solitaire.UI.Screens;

/// <summary>A day's cell of the daily-challenge calendar: the daily deal it starts.</summary>
public class DailyChallengeConnector : Component
{
    public DailyChallenge DailyChallenge { get; set; } = null!;
}
