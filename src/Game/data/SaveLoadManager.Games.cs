using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Services;

namespace Solitaire.Data;

/// <summary>
/// Stored games: a running game turned into a <see cref="SavedGame"/> under its type's slot (or the restart
/// copy, or a named slot) and a freshly built controller filled back from one. The parts of a stored game
/// (cards, running counters, undo stack, daily challenge) are JSON texts inside the outer record.
/// </summary>
public partial class SaveLoadManager
{
    /// <summary>Stores the game in its type's slot, or in the type's restart copy.</summary>
    public void SaveGame(BaseGameController game, bool isSavedForRestart) =>
        SaveGame(game, isSavedForRestart ? RestartSlotOf(game.Type) : SlotOf(game.Type));

    /// <summary>Stores the game under the slot; a slot other than a restart copy enters the slot list.</summary>
    public void SaveGame(BaseGameController game, string saveSlotName)
    {
        var savedGame = new SavedGame
        {
            gameSpecificDataJson = game.GetGameSpecificDataJson() ?? "",
            gameType = game.Type,
            timestamp = Common.CurrentEpoch(),
            userId = StoredPlayerId(),
            version = GameHost.Engine.Build.Version,
            savedCardsJson = PrepareCardsForSave(game, false),
            savedStatsJson = PrepareStatsForSave(game),
            savedUndosJson = PrepareUndosForSave(game),
            savedDailyChallengeJson = PrepareDailyChallengeForSave(),
        };
        StoreSavedGame(saveSlotName, savedGame);

    }

    /// <summary>Fills the freshly built controller from its type's slot, or from the restart copy.</summary>
    public LoadGameReturnCode LoadGame(BaseGameController game, bool isLoadedForRestart) =>
        LoadGame(game, isLoadedForRestart ? RestartSlotOf(game.Type) : SlotOf(game.Type));

    /// <summary>
    /// Fills a controller that the hub has just built and initialised from the slot: cards, running counters
    /// (which restart the clock), undo stack, daily challenge, the controller's own data, then
    /// <c>StartFromLoad</c>. A stored game of another type loads nothing (<c>GAME_TYPE_MISMATCH</c>); a failure
    /// while filling stops where it is (<c>UNKNOWN_EXCEPTION</c>), and what was loaded stays in the controller.
    /// Either way the stored text is kept aside under the slot + "_UNREADABLE" and the slot is emptied.
    /// </summary>
    /// <exception cref="InvalidDataException">The slot is absent, or its text is no stored game (it is then kept aside).</exception>
    public LoadGameReturnCode LoadGame(BaseGameController game, string saveSlotName)
    {
        if (!Prefs.HasKey(saveSlotName))
            throw new InvalidDataException($"No game is stored under {saveSlotName}.");
        if (!TryReadRecord<SavedGame>(saveSlotName, out var savedGame))
        {
            ForgetSlot(saveSlotName);
            throw new InvalidDataException($"The text under {saveSlotName} is no stored game.");
        }

        var names = game.Type + " " + savedGame.gameType;
        if (savedGame.gameType != game.Type)
        {
            Common.LogException(ExceptionSource.LOAD_GAME, names);
            KeepUnresumableAside(saveSlotName, $"it is of type {savedGame.gameType}, not {game.Type}");
            return LoadGameReturnCode.GAME_TYPE_MISMATCH;
        }

        try
        {
            var loadedCards = LoadCards(game, savedGame.savedCardsJson);
            game.Statistics.PopulateFromLoad(ReadPart<SavedStats>(savedGame.savedStatsJson, "statistics"));
            game.UndoManager.PopulateFromLoad(ReadPart<SavedUndos>(savedGame.savedUndosJson, "undo steps"), loadedCards);
            RestoreDailyChallenge(savedGame.savedDailyChallengeJson ?? "");
            game.LoadGameSpecificDataJson(savedGame.gameSpecificDataJson ?? "");
            game.StartFromLoad();
            return LoadGameReturnCode.SUCCESS;
        }
        catch (Exception ex)
        {
            Common.LogException(ExceptionSource.LOAD_GAME, ex, names);
            KeepUnresumableAside(saveSlotName, $"it could not be loaded: {ex.Message}");
            return LoadGameReturnCode.UNKNOWN_EXCEPTION;
        }
    }

    /// <summary>
    /// A stored game that reads as a record but cannot be resumed is kept aside as an unreadable record is, and
    /// leaves its slot: the fresh deal that replaces it must not overwrite the only copy of the player's game.
    /// </summary>
    private void KeepUnresumableAside(string slot, string reason)
    {
        SetAside(slot, Prefs.GetString(slot, ""), reason);
        ForgetSlot(slot);
    }

    /// <summary>Developer builds only: stores the game under "SAVED_GAME_FOR_DEBUG".</summary>
    public void SaveGameForDebug(BaseGameController game)
    {
        if (GameHost.Engine.Build.IsDeveloperBuild)
            SaveGame(game, Constants.SAVED_GAME_FOR_DEBUG);
    }

    /// <summary>Developer builds only: loads the game stored under "SAVED_GAME_FOR_DEBUG"; elsewhere it loads nothing and answers success.</summary>
    public LoadGameReturnCode LoadGameForDebug(BaseGameController game) =>
        GameHost.Engine.Build.IsDeveloperBuild ? LoadGame(game, Constants.SAVED_GAME_FOR_DEBUG) : LoadGameReturnCode.SUCCESS;

    /// <summary>
    /// The table as <see cref="SavedCards"/> JSON: stocks, wastes, foundations, piles and cells in that order,
    /// each container in list order and its cards bottom first; a kind the game has no list of is skipped.
    /// </summary>
    public string PrepareCardsForSave(BaseGameController game, bool prettyPrint)
    {
        var cards = new SavedCards();
        var inOrder = CardsInStoredOrder(game);
        cards.savedCards.Capacity = inOrder.Count;
        foreach (var card in inOrder)
            cards.savedCards.Add(card.ToSaveFormat());
        return StoredRecordJson.Serialize(cards, prettyPrint);
    }

    public string PrepareStatsForSave(BaseGameController game) => StoredRecordJson.Serialize(game.Statistics.ToSaveFormat());

    public string PrepareUndosForSave(BaseGameController game) => StoredRecordJson.Serialize(game.UndoManager.ToSaveFormat());

    /// <summary>The daily challenge being played as JSON; the empty string when there is none (or no daily-challenge manager).</summary>
    public string PrepareDailyChallengeForSave() =>
        Singletons.Instance?.DailyChallengeManager?.DailyChallenge is { } challenge ? StoredRecordJson.Serialize(challenge) : "";

    /// <summary>The card summary sent with the start event: every card in stored order as its compact text, joined by ";".</summary>
    public string PrepareCardsForAnalytics(BaseGameController game) =>
        string.Join(";", CardsInStoredOrder(game).ConvertAll(card => card.ToCompactString()));

    /// <summary>
    /// Turns a card summary (cards joined by ";", each seven numbers joined by "-") back into
    /// <see cref="SavedCards"/> JSON, in summary order. An item of other than seven parts is dropped silently;
    /// one with a part that is not a whole number is logged and dropped. An empty summary gives "{}".
    /// </summary>
    public string ConvertAnalyticsDeckToJson(string? analyticsDeck, bool prettyPrint)
    {
        if (string.IsNullOrEmpty(analyticsDeck))
            return "{}";
        var cards = new SavedCards();
        foreach (var item in analyticsDeck.Split(';'))
        {
            var parts = item.Split('-');
            if (parts.Length != 7)
                continue;
            try
            {
                var numbers = parts.Take(6).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
                cards.savedCards.Add(new SavedCard(numbers[0], (ContainerType)numbers[1], numbers[2],
                    (CardPosition)numbers[3], (Suit)numbers[4], (Rank)numbers[5], parts[6] == "1"));
            }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                Log.Error("Error parsing card string: " + item + ". Exception: " + ex.Message);
            }
        }
        return StoredRecordJson.Serialize(cards, prettyPrint);
    }

    /// <summary>
    /// The player id of the hub record, as the hub stored it (the id never changes once made); empty before the
    /// hub first stores its record.
    /// </summary>
    private static string StoredPlayerId() =>
        TryReadHubRecord(out var hubRecord) ? hubRecord.PlayerId ?? "" : "";

    /// <summary>
    /// Makes the stored daily challenge (none for the empty text) the one being played. A text that is no
    /// challenge fails the load. Without a daily-challenge manager the game is played on as an ordinary one.
    /// </summary>
    private static void RestoreDailyChallenge(string json)
    {
        var challenge = json.Length == 0 ? null : ReadPart<DailyChallenge>(json, "daily challenge");
        if (Singletons.Instance?.DailyChallengeManager is { } manager)
            manager.PopulateFromLoad(challenge);
        else if (challenge is not null)
            WarnBadInput($"A stored daily challenge of day {challenge.date} was loaded without a daily-challenge manager; it is played as an ordinary game.");
    }

    /// <summary>Writes a stored game under the slot, lists the slot unless it is a restart copy, and remembers it as the last one.</summary>
    private void StoreSavedGame(string slot, SavedGame savedGame)
    {
        WriteRecord(slot, savedGame);
        AddToSlotList(slot);
        _lastSavedGameName = slot;
    }

    /// <summary>
    /// The cards of the stocks, wastes, foundations, piles and cells, in that order, each container's bottom first.
    /// Gathered by plain loops: the frame that deals stores the restart copy and sends the start event with them.
    /// </summary>
    private static List<Card> CardsInStoredOrder(BaseGameController game)
    {
        var cards = new List<Card>(52);
        AddCardsOf(game.Stocks, cards);
        AddCardsOf(game.Wastes, cards);
        AddCardsOf(game.Foundations, cards);
        AddCardsOf(game.Piles, cards);
        AddCardsOf(game.Cells, cards);
        return cards;
    }

    private static void AddCardsOf(IReadOnlyList<BaseSolitaireObject>? containers, List<Card> cards)
    {
        if (containers is null)
            return;
        for (var i = 0; i < containers.Count; i++)
            foreach (var card in containers[i].Cards)
                if (card is not null)
                    cards.Add(card);
    }

    /// <summary>Rebuilds each stored card and puts it on top of the container it names, keeping its stored position.</summary>
    private static List<Card> LoadCards(BaseGameController game, string savedCardsJson)
    {
        var saved = ReadPart<SavedCards>(savedCardsJson, "cards");
        // Every game keeps its cards on the table; an empty one would be taken for a finished game and won.
        if (saved.savedCards is not { Count: > 0 })
            throw new InvalidDataException("The stored game holds no card.");
        var loadedCards = new List<Card>();
        if (DoubledCard(saved.savedCards, game.Rules.DeckRules) is { } problem)
            throw new InvalidDataException($"The stored cards are no deck of this game: {problem}.");
        foreach (var savedCard in saved.savedCards)
        {
            if (savedCard is null || !Enum.IsDefined(savedCard.suit) || !Enum.IsDefined(savedCard.rank)
                || !Enum.IsDefined(savedCard.position) || !Enum.IsDefined(savedCard.container))
                throw new InvalidDataException($"A stored card is not a card: {StoredRecordJson.Serialize(savedCard)}.");
            var container = game.GetCardContainerObject(savedCard.container, savedCard.containerId)
                ?? throw new InvalidDataException($"A stored card lies in {savedCard.container} {savedCard.containerId}, which this game does not have.");
            var card = new Card(savedCard);
            loadedCards.Add(card);
            container.AddCardToTop(card, false);
        }
        return loadedCards;
    }

    /// <summary>
    /// Why the stored cards cannot come from the deck the game deals, or null when they can: no card id twice, and
    /// no suit and rank more often than the rules' packs hold it. Fewer cards than the packs may lie on a table
    /// (Maze deals without its Kings). A doubled card would leave a game that can never be won, and undo steps
    /// naming a card by its id would find two.
    /// </summary>
    internal static string? DoubledCard(IReadOnlyList<SavedCard> cards, DeckRules rules)
    {
        if (cards.GroupBy(c => c.id).FirstOrDefault(g => g.Count() > 1) is { } twice)
            return $"card id {twice.Key} appears {twice.Count()} times";
        if (cards.GroupBy(c => (c.suit, c.rank)).FirstOrDefault(g => g.Count() > rules.PacksAmount) is { } more)
            return $"the {more.Key.rank} of {more.Key.suit} appears {more.Count()} times in a deck of {rules.PacksAmount} pack(s)";
        return null;
    }

    private static T ReadPart<T>(string? json, string what) where T : class =>
        StoredRecordJson.Deserialize<T>(json ?? "") ?? throw new InvalidDataException($"The stored {what} are empty.");
}
