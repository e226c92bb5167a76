namespace Solitaire.UI;

/// <summary>The final score of a win: its time bonus, its moves bonus and the total with the running score.</summary>
public sealed record EndGameFinalScoreWithBonuses(int TimeBonus, int MovesBonus, int TotalScore);
