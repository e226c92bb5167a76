namespace Solitaire.UI.Screens;

/// <summary>The screens of the game scene; the game screen lies under every other one.</summary>
public enum DisplayedScreen
{
    IN_GAME = 0,
    OPTIONS = 1,
    DAILY_CHALLENGE = 2,
    PLAYER_STATISTICS = 3,
    LEADERBOARD = 4,
    END_GAME = 5,
    NEW_GAME = 6,
    MORE_GAMES = 7,
    LANGUAGES = 8,
}
