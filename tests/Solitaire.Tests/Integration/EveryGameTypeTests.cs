using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Tests.Variants;
using Xunit;
using Xunit.Abstractions;

namespace Solitaire.Tests.Integration;

/// <summary>
/// Every game type the catalogue can start, started through the hub of the complete collection and played by a
/// seeded stream of random player actions (taps, stock taps, drags onto offered and refused destinations, hints,
/// undos). After every action each card of the deal lies exactly once on the table, in the container its place
/// names; halfway through, and again halfway back, the game is stored and resumed and must come back equal; at the
/// end undoing every step must lay out the deal again. No undo leaves more points than stood before the sequence it
/// takes back. Every card also knows whether it is its container's top card.
/// </summary>
public sealed class EveryGameTypeTests
{
    private const int STEPS = 200;

    private static readonly int[] Seeds = [11, 2024, 90210];

    private readonly ITestOutputHelper _output;

    public EveryGameTypeTests(ITestOutputHelper output) => _output = output;

    /// <summary>Every game type of the catalogue; each one's controller can be made.</summary>
    public static IEnumerable<SolitaireType> AvailableTypes() => Dictionaries.GamesDictionary.Keys;

    public static TheoryData<SolitaireType, int> TypesAndSeeds()
    {
        var data = new TheoryData<SolitaireType, int>();
        foreach (var type in AvailableTypes())
            foreach (var seed in Seeds)
                data.Add(type, seed);
        return data;
    }

    [Fact]
    public void Every_type_of_the_catalogue_can_be_made_and_the_hub_deals_each_of_them()
    {
        var available = AvailableTypes().ToList();
        var missing = Dictionaries.GamesDictionary.Where(row => !Dictionaries.IsAvailable(row.Value.SolitaireGameType)).Select(row => row.Key);

        Assert.Empty(missing);
        Assert.Equal(34, available.Count);
        foreach (var type in available)
        {
            using var scene = Started(type, Seeds[0]);
            Assert.Equal(type, scene.Hub.Game?.Type);
            Assert.True(scene.Hub.Game!.WasDeckDealt(), $"{type} was not dealt");
        }
    }

    [Theory]
    [MemberData(nameof(TypesAndSeeds))]
    public void Seeded_random_play_keeps_every_card_once_resumes_equal_and_undoes_back_to_the_deal(SolitaireType type, int seed)
    {
        using var scene = Started(type, seed);
        var game = scene.Hub.Game!;
        var dealt = Table(game);
        var dealtScore = game.Statistics.Score;
        var deck = CardIds(game);
        Assert.Equal(deck.Count, deck.Distinct().Count());
        var random = new Random(seed);
        var log = new List<string>();
        var scoresBefore = Enumerable.Repeat<int?>(null, Sequences(game)).ToList();

        for (var step = 0; step < STEPS && !game.IsGameWon(); step++)
        {
            if (step == STEPS / 2)
                game = ResumedEqual(scene, game, log);
            var (sequences, score) = (Sequences(game), game.Statistics.Score);
            log.Add(PlayOne(game, random));
            CompleteMoves(scene, game);
            AssertEveryCardOnceInPlace(game, deck, log);
            FollowScores(game, scoresBefore, sequences, score, log[^1] == "undo", log);
        }
        if (game.IsGameWon())
        {
            _output.WriteLine($"{type} seed {seed}: won after {log.Count} steps");
            return;
        }

        _output.WriteLine($"{type} seed {seed}: {game.Statistics.Moves} moves, {game.Statistics.Undos} undos, {game.Statistics.StockRedeals} redeals, " +
            $"{game.UndoManager.UndoRecords.Count} undo steps, score {game.Statistics.Score}, foundations {game.Foundations?.Sum(f => f.CardsCount)}");
        var halfwayBack = Sequences(game) / 2;
        for (var undos = 0; game.UndoManager.UndoRecords.Count > 0; undos++)
        {
            Assert.True(undos < 10 * STEPS, $"{type} seed {seed}: undo does not empty its stack");
            if (undos == halfwayBack && undos > 0)
                game = ResumedEqual(scene, game, log);
            var (sequences, score) = (Sequences(game), game.Statistics.Score);
            game.PerformUndo();
            log.Add("undo");
            CompleteMoves(scene, game);
            AssertEveryCardOnceInPlace(game, deck, log);
            FollowScores(game, scoresBefore, sequences, score, true, log);
        }
        Assert.True(dealt == Table(game), $"{type} seed {seed}: undoing every step does not give the deal back.\n" +
            $"dealt:  {dealt}\nnow:    {Table(game)}\nsteps: {string.Join("; ", log)}");
        Assert.Equal(0, game.Statistics.StockRedeals);
        // Undo takes back what the moves scored and costs its own points: the deal laid out again never stands
        // higher than it was dealt, or playing and undoing again would gain points without end.
        Assert.True(game.Statistics.Score <= dealtScore, $"{type} seed {seed}: undoing every step leaves {game.Statistics.Score} points " +
            $"against {dealtScore} at the deal.\nsteps: {string.Join("; ", log)}");
        ResumedEqual(scene, game, log);

        scene.Hub.RestartGame();
        CompleteMoves(scene, scene.Hub.Game!);
        Assert.NotSame(game, scene.Hub.Game);
        Assert.Equal(dealt, Table(scene.Hub.Game!));
    }

    /// <summary>
    /// Lets the queued movements end, as the frames of the table would; an auto-complete runs to its end. Then the
    /// production movement queue has finished every sequence it was given, and every card view shows the facing of
    /// its card.
    /// </summary>
    private static void CompleteMoves(HubFixture scene, BaseGameController game)
    {
        scene.UI.CompleteAllMoves();
        for (var i = 0; i < 1000 && game.SolitaireGameState == SolitaireGameState.AUTO_COMPLETE; i++)
            scene.UI.CompleteAllMoves();
        Assert.NotEqual(SolitaireGameState.AUTO_COMPLETE, game.SolitaireGameState);
        Assert.False(scene.UI.MovementQueue.IsMovementInProgress, $"{game.Type}: the movement queue is still running");
        Assert.All(scene.UI.Moves, m => Assert.True(m.IsCompleted, $"{game.Type}: {m} never completed"));
        var stale = VariantChecks.Containers(game).SelectMany(c => c.Cards)
            .Where(c => c.CardUIConnector is HeadlessUIManager.CardView view && view.IsShowingFace != c.IsFacingFront);
        Assert.True(!stale.Any(), $"{game.Type}: views show the wrong facing for {string.Join(", ", stale.Select(VariantTable.Show))}");
    }

    /// <summary>A hub of the complete collection on a fresh store whose first game is a deal of the type, shuffled from the seed.</summary>
    private static HubFixture Started(SolitaireType type, int seed)
    {
        var scene = new HubFixture(ApplicationType.WINDOWS, seed: seed);
        scene.Hub.ControllerFactory = null;
        scene.Started();
        scene.Hub.StartGameWithDeck(type, null);
        scene.UI.CompleteAllMoves();
        Assert.Equal(type, scene.Hub.Game?.Type);
        return scene;
    }

    /// <summary>One random player action; returns what it did, for the failure message.</summary>
    private static string PlayOne(BaseGameController game, Random random)
    {
        var containers = VariantChecks.Containers(game).ToList();
        var roll = random.Next(20);
        game.MoveWasAttempted();
        if (roll < 3 && game.Stocks is { Count: > 0 } stocks)
        {
            var stock = stocks[random.Next(stocks.Count)];
            if (stock.TopCard is { } top)
                game.CardClicked(top);
            else
                game.StockClicked(stock);
            return $"stock {stock.Id}";
        }
        if (roll < 4 && game.IsAutoCompletePossible())
        {
            game.StartAutoComplete();
            return "auto-complete";
        }
        if (roll < 4)
        {
            VariantChecks.AssertHintsAreGateMoves(game);
            game.Hint();
            return "hint";
        }
        if (roll < 6)
        {
            game.PerformUndo();
            return "undo";
        }
        var cards = containers.SelectMany(c => c.Cards).ToList();
        if (roll < 10)
        {
            var tapped = cards[random.Next(cards.Count)];
            game.CardClicked(tapped);
            return $"tap {VariantTable.Show(tapped)}";
        }
        var draggable = cards.Where(game.IsDraggable).ToList();
        if (draggable.Count == 0)
            return "nothing to drag";
        var card = draggable[random.Next(draggable.Count)];
        var zones = game.GetDropZones(card);
        // Mostly onto a zone the game offers; now and then onto any container, which the gate must refuse unless offered.
        var destination = zones.Count > 0 && random.Next(4) > 0 ? zones[random.Next(zones.Count)] : containers[random.Next(containers.Count)];
        var isOffered = zones.Contains(destination);
        var text = $"drag {VariantTable.Show(card)} to {destination.ContainerType}{destination.Id}";
        Assert.True(isOffered == game.MoveCardToContainer(destination, card, true), $"the gate disagrees with the drop zones: {text}");
        return text;
    }

    /// <summary>Stores the running game through the hub, resumes it and checks the table, counters, undo steps and own data came back.</summary>
    private static BaseGameController ResumedEqual(HubFixture scene, BaseGameController game, List<string> log)
    {
        var before = (Table(game), game.Statistics.Score, game.Statistics.Moves, game.Statistics.Undos, game.Statistics.StockRedeals,
            game.UndoManager.UndoRecords.Count, game.GetGameSpecificDataJson());
        scene.Hub.SaveGame(false);

        Assert.True(scene.Hub.LoadGame(false), $"{game.Type}: the stored game was not resumed");
        scene.UI.CompleteAllMoves();

        var loaded = scene.Hub.Game!;
        Assert.NotSame(game, loaded);
        var after = (Table(loaded), loaded.Statistics.Score, loaded.Statistics.Moves, loaded.Statistics.Undos, loaded.Statistics.StockRedeals,
            loaded.UndoManager.UndoRecords.Count, loaded.GetGameSpecificDataJson());
        Assert.True(before == after, $"{game.Type}: the resumed game differs.\nstored:  {before}\nresumed: {after}\nsteps: {string.Join("; ", log)}");
        log.Add("stored and resumed");
        return loaded;
    }

    private static int Sequences(BaseGameController game) => game.UndoManager.UndoRecords.Count(r => r.IsEndOfSequence());

    /// <summary>
    /// Keeps the score that stood before each sequence of the undo stack, oldest first (none where one action
    /// opened several), and checks that an undo taking one back leaves no more than stood before it: else playing
    /// and undoing again would gain points without end.
    /// </summary>
    private static void FollowScores(BaseGameController game, List<int?> scoresBefore, int sequencesBefore, int scoreBefore, bool isUndo, List<string> log)
    {
        var sequences = Sequences(game);
        if (isUndo && sequences == sequencesBefore - 1 && scoresBefore.Count == sequencesBefore && scoresBefore[^1] is { } was)
            Assert.True(game.Statistics.Score <= was, $"{game.Type}: an undo leaves {game.Statistics.Score} points against {was} before the " +
                $"sequence it took back.\nsteps: {string.Join("; ", log)}");
        if (sequences == sequencesBefore + 1 && scoresBefore.Count == sequencesBefore)
            scoresBefore.Add(scoreBefore);
        while (scoresBefore.Count < sequences)
            scoresBefore.Add(null);
        if (scoresBefore.Count > sequences)
            scoresBefore.RemoveRange(sequences, scoresBefore.Count - sequences);
    }

    private static List<int> CardIds(BaseGameController game) =>
        [.. VariantChecks.Containers(game).SelectMany(c => c.Cards).Select(c => c.Id).Order()];

    private static void AssertEveryCardOnceInPlace(BaseGameController game, List<int> deck, List<string> log)
    {
        var ids = CardIds(game);
        Assert.True(deck.SequenceEqual(ids), $"{game.Type}: cards lost or doubled after: {string.Join("; ", log)}\n" +
            $"missing {string.Join(",", deck.Except(ids))}; doubled {string.Join(",", ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key))}");
        foreach (var container in VariantChecks.Containers(game))
            foreach (var card in container.Cards)
            {
                Assert.True(card.Container == container.ContainerType && card.ContainerId == container.Id,
                    $"{game.Type}: {VariantTable.Show(card)} lies on {container.ContainerType}{container.Id} but names {card.Container}{card.ContainerId}, after: {string.Join("; ", log)}");
                var position = ReferenceEquals(card, container.TopCard) ? CardPosition.TOP : CardPosition.BOTTOM;
                Assert.True(card.Position == position,
                    $"{game.Type}: {VariantTable.Show(card)} on {container.ContainerType}{container.Id} is marked {card.Position}, not {position}, after: {string.Join("; ", log)}");
            }
    }

    /// <summary>The whole table as text: each container, bottom first, card ids, '~' before a face-down card.</summary>
    private static string Table(BaseGameController game) => string.Join(" | ", VariantChecks.Containers(game).Select(c =>
        $"{c.ContainerType}{c.Id}:" + string.Join(",", c.Cards.Select(card => (card.IsFacingFront ? "" : "~") + card.Id))));
}
