using Solitaire.UI;
using Solitaire.UI.Screens;

namespace Solitaire.Flow;

// The game scene's sound player and its screen managers. Each screen manager enters itself when its canvas is
// shown, so a slot names the manager of the canvas shown last.
public sealed partial class Singletons
{
    public AudioManager? AudioManager { get; set; }

    public GameUIManager? GameUIManager { get; set; }

    public LanguageUIManager? LanguageUIManager { get; set; }

    public NewGameUIManager? NewGameUIManager { get; set; }

    public MoreGamesUIManager? MoreGamesUIManager { get; set; }

    public EndGameUIManager? EndGameUIManager { get; set; }

    public StatisticsUIManager? StatisticsUIManager { get; set; }

    public DailyChallengeUIManager? DailyChallengeUIManager { get; set; }

    public LeaderboardUIManager? LeaderboardUIManager { get; set; }

    public OptionsUIManager? UIOptionsManager { get; set; }
}
