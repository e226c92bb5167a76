using System.Globalization;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;
using Solitaire.Core;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the new-game menu: a restart, a random deal and a solvable (or, in FreeCell,
/// numbered) deal of the running game type, today's date, and the numbered-game window when the hub asks for one.
/// The date is written each time the menu is shown, so a menu opened after midnight shows the new day.
/// </summary>
public class NewGameUIManager : BaseScreenUIManager
{
    public RichTextLabel month = null!, day = null!, newGame = null!, solvableGame = null!, restartGame = null!, close = null!;
    public RichTextLabel dailyChallenge = null!, playerStatistics = null!;
    public UIButton newGameButton = null!, solvableGameButton = null!, restartGameButton = null!, closeButton = null!;
    public UIButton dailyChallengeButton = null!, playerStatisticsButton = null!;

    private GameManager? _gameManager;

    public override bool IsBuilt => newGame is not null;

    protected override void Register(Singletons registry) => registry.NewGameUIManager = this;

    protected override void OnCreated()
    {
        EnsureBuilt();
        _gameManager = Singletons.Instance?.GameManager;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        WriteDate();
        WriteSolvableLabel();
    }

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        WriteDate();
        newGame.Text = NonEmpty(localization.NewGameText(), "New Game");
        restartGame.Text = NonEmpty(localization.RestartText(), "Restart");
        close.Text = NonEmpty(localization.CloseText(), "Close");
        dailyChallenge.Text = NonEmpty(localization.DailyChallengeNewGameScreenText(), "Daily Challenge");
        playerStatistics.Text = NonEmpty(localization.PlayerStatisticsNewGameText(), "Statistics");
        foreach (var label in new[] { month, day, newGame, solvableGame, restartGame, close, dailyChallenge, playerStatistics })
            label.FontSize *= primaryFontScale;
        WriteSolvableLabel();
    }

    public void CreateOutput()
    {
        WriteDate();
        WriteSolvableLabel();
    }

    /// <summary>Today's short month name and two-digit day, from the local wall clock.</summary>
    private void WriteDate()
    {
        if (month is null || _localization is null)
            return;
        var now = Common.Now;
        month.Text = _localization.MonthText(now, true);
        day.Text = Common.ConvertDateToDisplayableFormat(now)[..2];
    }

    public void RestartClicked() => Hub?.RestartGameRequested();

    public void RandomGameClicked() => Hub?.StartRandomGameRequested();

    public void SolvableGameClicked() => Hub?.StartSolvableGameRequested();

    public void DailyChallengeClicked() => Hub?.DisplayDailyChallengesRequested();

    public void PlayerStatisticsClicked() => Hub?.DisplayPlayerStatistics();

    /// <summary>The hub wants a numbered game: the number window proposes the given number.</summary>
    public void OpenNumberedGameWindow(int numberedGameIdToDisplay)
    {
        if (Singletons.Instance?.UIManager is not { } ui || _localization is null)
            return;
        ui.DisplayPopupWithInputField(PopupWindowType.INPUT_NUMBERED_GAME, true, _localization.EnterNumberedGameText(),
            numberedGameIdToDisplay.ToString(CultureInfo.InvariantCulture), StartNumberedGameClicked, _localization.StartText(), false, null);
    }

    /// <summary>
    /// A decimal number from 1 to the count of numbered games (spaces around it allowed) closes the window and
    /// deals it; anything else says so in a message over the window, which stays open.
    /// </summary>
    public void StartNumberedGameClicked(string numberedGameId)
    {
        var ui = Singletons.Instance?.UIManager;
        if (int.TryParse(numberedGameId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            && number >= 1 && number <= Constants.NUMBER_OF_NUMBERED_GAMES)
        {
            ui?.ClosePopupWindow();
            Hub?.StartNumberedGameRequested(number);
        }
        else if (_localization is not null)
        {
            ui?.DisplayPopupMessage(_localization.EnterNumberedGameText());
        }
    }

    private GameManager? Hub => _gameManager ??= Singletons.Instance?.GameManager;

    private void WriteSolvableLabel()
    {
        if (solvableGame is null || _localization is null)
            return;
        solvableGame.Text = Hub?.CurrentGameSolitaireGroupType == SolitaireGroupType.FREECELL
            ? _localization.NumberedGameText()
            : NonEmpty(_localization.SolvableGameText(), "Solvable Game");
    }

    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        var menu = Panel(canvas, "Menu", 0.2f, 0.8f, 0.25f, 0.75f, PanelColor).GameObject;
        month = Label(menu, "Month", 0.05f, 0.3f, 0.85f, 0.95f, 32);
        day = Label(menu, "Day", 0.05f, 0.3f, 0.72f, 0.85f, 48);
        (newGameButton, newGame) = Button(menu, "NewGame", 0.15f, 0.85f, 0.52f, 0.66f, "New Game", RandomGameClicked, AccentColor, 40);
        (solvableGameButton, solvableGame) = Button(menu, "SolvableGame", 0.15f, 0.85f, 0.35f, 0.49f, "Solvable Game", SolvableGameClicked);
        (restartGameButton, restartGame) = Button(menu, "Restart", 0.15f, 0.85f, 0.18f, 0.32f, "Restart", RestartClicked);
        (dailyChallengeButton, dailyChallenge) = Button(menu, "DailyChallenge", 0.34f, 0.64f, 0.72f, 0.92f, "Daily Challenge", DailyChallengeClicked, null, 28);
        (playerStatisticsButton, playerStatistics) = Button(menu, "PlayerStatistics", 0.66f, 0.96f, 0.72f, 0.92f, "Statistics", PlayerStatisticsClicked, null, 28);
        (closeButton, close) = Button(menu, "Close", 0.35f, 0.65f, 0.03f, 0.13f, "Close", () => Singletons.Instance?.UIManager?.ShowGameScreen(),
            new Color(255, 255, 255, 25), 30);
        MakeKeptLanguageCalls();
    }
}
