using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>The player's statistics: one category per position of the statistics table.</summary>
public sealed class PlayerStatistics
{
    public List<GameStatistics>? _games;

    [JsonIgnore] public List<GameStatistics>? Games => _games;

    /// <summary>
    /// Fits the list to <paramref name="numberOfGameTypes"/> categories: a missing list becomes that many new
    /// categories and a shorter one gains new categories at its end; a list already long enough is zeroed, each
    /// category keeping its easy-deal count.
    /// </summary>
    public void Initialize(int numberOfGameTypes)
    {
        if (_games is null)
            CreateGamesStatistics(numberOfGameTypes);
        else if (_games.Count < numberOfGameTypes)
            AppendGamesStatistics(numberOfGameTypes);
        else
            ResetGamesStatistics();
    }

    public void CreateGamesStatistics(int numberOfGameTypes)
    {
        _games = [];
        AppendGamesStatistics(numberOfGameTypes);
    }

    public void ResetGamesStatistics()
    {
        foreach (var game in _games ?? [])
            game.Initialize();
    }

    /// <summary>
    /// Fits a stored list to the table without touching what it holds: missing or null categories become new
    /// zeroed ones, a shorter list gains categories up to the table's size, a longer one stays as stored.
    /// </summary>
    public void FitTo(int numberOfGameTypes)
    {
        _games ??= [];
        for (var i = 0; i < _games.Count; i++)
            _games[i] ??= NewCategory();
        AppendGamesStatistics(numberOfGameTypes);
    }

    private void AppendGamesStatistics(int numberOfGameTypes)
    {
        _games ??= [];
        while (_games.Count < numberOfGameTypes)
            _games.Add(NewCategory());
    }

    private static GameStatistics NewCategory()
    {
        var category = new GameStatistics();
        category.Initialize();
        return category;
    }
}
