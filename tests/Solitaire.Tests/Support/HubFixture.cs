using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Localization;

namespace Solitaire.Tests.Support;

/// <summary>
/// A game scene without a window: a headless engine and store, the headless UI manager and the real hub, whose
/// games are the tiny test patience (as Klondike draw one). <see cref="Restart"/> makes a new scene on the same
/// store, as the next start of the program would. Analytics events are kept in memory. The seed drives the
/// engine's random source, and so every shuffled deal.
/// </summary>
public sealed class HubFixture : IDisposable
{
    private readonly FakeTextHost _textHost = new();

    public HubFixture(ApplicationType edition = ApplicationType.WINDOWS, GameManagerMode mode = GameManagerMode.SINGLE_SCENE1, int seed = 12345,
        string? dataFolder = null, bool developer = false, string? assetsFolder = null)
    {
        Edition = edition;
        Mode = mode;
        Engine = TestEngine.Create(seed, dataFolder, assetsFolder, developer);
        Engine.Log.LineWritten += e =>
        {
            if (e.Level >= LogLevel.Warning)
                Warnings.Add(e.Message);
        };
        TextTableHost.Register(_textHost);
        FirebaseHelper.ResetForTests();
        FirebaseHelper.Backend = Analytics;
        Engine.CreateObject("Services").AddComponent<FirebaseHelper>().Init(null);
        Build();
    }

    public ApplicationType Edition { get; }
    public GameManagerMode Mode { get; set; }
    public Engine Engine { get; }
    public HeadlessUIManager UI { get; private set; } = null!;
    public GameManager Hub { get; private set; } = null!;
    public MemoryAnalyticsBackend Analytics { get; } = new();
    public List<string> Warnings { get; } = [];

    /// <summary>Every controller the hub made, in order.</summary>
    public List<TestPatience> Games { get; } = [];

    public TestPatience Game => (TestPatience)Hub.Game!;

    public IEnumerable<AnalyticsCall> Events(string name) => Analytics.Events.Where(e => e.Name == name);

    /// <summary>Runs the first frames: the UI set-up reports ready and, alone in the scene, the hub deals.</summary>
    public HubFixture Started()
    {
        Engine.StepFrames(3);
        return this;
    }

    /// <summary>Leaves the scene as a closing window would (focus lost), then builds a new one on the same store.</summary>
    public void Restart(Action? whileAway = null)
    {
        Engine.SetFocus(false);
        Hub.GameObject.Destroy();
        UI.GameObject.Destroy();
        whileAway?.Invoke();
        Engine.SetFocus(true);
        Build();
        Started();
    }

    /// <summary>Lets a requested game start: past the short delay that stands in for the interstitial.</summary>
    public void StepPastDelay() => Engine.StepSeconds(0.2);

    private void Build()
    {
        Singletons.Instance!.Game = null;
        UI = Engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        GameManager.SceneSettings = new GameSceneSettings { Edition = Edition, Mode = Mode };
        Hub = Engine.CreateObject("GameManager").AddComponent<GameManager>();
        Hub.ControllerFactory = (_, type) =>
        {
            if (type != SolitaireType.KLONDIKE_TURN1_DECK1)
                return null;
            var game = new TestPatience();
            Games.Add(game);
            return game;
        };
    }

    public void Dispose()
    {
        TextTableHost.Unregister(_textHost);
        GameManager.SceneSettings = new GameSceneSettings();
        FirebaseHelper.Backend = null;
        FirebaseHelper.ResetForTests();
        Engine.Dispose();
    }
}

/// <summary>The tiny test patience, which remembers the cards of its deal and can be declared won.</summary>
public sealed class TestPatience : TinyGame
{
    /// <summary>The deck as dealt, top first: (suit, rank) of every card.</summary>
    public List<(Suit, Rank)> DealtCards { get; } = [];

    public bool IsDeclaredWon { get; set; }

    public override void DealCards()
    {
        DealtCards.AddRange(_deck!.Cards.Select(c => (c.Suit, c.Rank)));
        base.DealCards();
    }

    public override bool IsGameWon() => IsDeclaredWon || base.IsGameWon();

    /// <summary>Wins the game as the move gate would on the last card.</summary>
    public void Win()
    {
        IsDeclaredWon = true;
        EndGame();
    }

    /// <summary>The cards a deal string gives under this game's deck rules.</summary>
    public List<(Suit, Rank)> CardsOf(string deal) => [.. new Deck(Rules.DeckRules, deal).Cards.Select(c => (c.Suit, c.Rank))];

    /// <summary>Where every card lies, bottom first per container, as a resumed game must show it.</summary>
    public List<(ContainerType, int, Suit, Rank, bool)> Table() =>
        [.. GetAllContainers().Append(Stock).SelectMany(c => c.Cards.OfType<Card>()).Select(c => (c.Container, c.ContainerId, c.Suit, c.Rank, c.IsFacingFront))];
}
