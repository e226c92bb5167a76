namespace Solitaire.Flow;

/// <summary>Whether the game scene runs alone or is reached from the home scene.</summary>
public enum GameManagerMode
{
    SINGLE_SCENE1 = 0,
    HOME_AND_SCENE1 = 1,
}
