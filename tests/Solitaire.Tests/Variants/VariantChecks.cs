using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>Checks that hold for every variant: hints name moves the gate takes, and a stored game loads back equal.</summary>
public static class VariantChecks
{
    /// <summary>The card a hint moves and the container it would land on.</summary>
    public static (Card Card, BaseSolitaireObject Destination) Target(BaseGameController game, HintUnit hint)
    {
        var card = hint.Moves[0].CardConnector.card;
        var destination = Containers(game).Single(c => ReferenceEquals(c.UIConnector, hint.DestinationConnector));
        return (card, destination);
    }

    /// <summary>Finds the game's hints without playing them and asserts each names a draggable card and one of its drop zones.</summary>
    public static List<(Card Card, BaseSolitaireObject Destination)> AssertHintsAreGateMoves(BaseGameController game)
    {
        var hints = game.HintManager!.FindHints(game.GetAllContainers()).Select(h => Target(game, h)).ToList();
        Assert.All(hints, h =>
        {
            Assert.True(game.IsDraggable(h.Card), $"hinted card {h.Card} is not draggable");
            Assert.Contains(h.Destination, game.GetDropZones(h.Card));
        });
        return hints;
    }

    /// <summary>
    /// Stores the game in its slot, loads it into the fresh controller and asserts the cards, counters, undo
    /// steps and the game's own data came back unchanged.
    /// </summary>
    public static void AssertStoredGameLoadsBackEqual(BaseGameController played, BaseGameController fresh)
    {
        var service = Singletons.Instance!.SaveLoadManager!;
        service.SaveGame(played, false);
        var cards = service.PrepareCardsForSave(played, false);
        var stats = StoredRecordJson.Serialize(played.Statistics.ToSaveFormat());
        var undos = StoredRecordJson.Serialize(played.UndoManager.ToSaveFormat());
        var own = played.GetGameSpecificDataJson();

        Assert.Equal(LoadGameReturnCode.SUCCESS, service.LoadGame(fresh, false));

        Assert.Equal(cards, service.PrepareCardsForSave(fresh, false));
        Assert.Equal(stats, StoredRecordJson.Serialize(fresh.Statistics.ToSaveFormat()));
        Assert.Equal(undos, StoredRecordJson.Serialize(fresh.UndoManager.ToSaveFormat()));
        Assert.Equal(own, fresh.GetGameSpecificDataJson());
    }

    public static IEnumerable<BaseSolitaireObject> Containers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!);
}
