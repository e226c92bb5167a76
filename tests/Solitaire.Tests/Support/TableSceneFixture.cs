using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.UI;
using Solitaire.UI.Table;

namespace Solitaire.Tests.Support;

/// <summary>
/// The game scene's real interface on a headless engine: the canvases, the card table's UI manager, the
/// movement queue and the sound player, with the options and persistence services and the English table. The
/// tiny test patience gets a layout of its own; the catalogue's games get theirs from the catalogue.
/// </summary>
public sealed class TableSceneFixture : IDisposable
{
    /// <param name="beforeStart">Runs on the new engine before the interface is built.</param>
    public TableSceneFixture(int width = 1280, int height = 800, ApplicationType edition = ApplicationType.ANDROID_COLLECTION,
        Action<Engine>? beforeStart = null)
    {
        Engine = TestEngine.Create();
        beforeStart?.Invoke(Engine);
        Engine.Headless().Resize(width, height);
        BaseLayoutManager.CurrentDeviceType = edition == ApplicationType.WINDOWS ? DeviceType.STANDALONE : DeviceType.ANDROID;
        // As in the game scene: the interface first, then the hub, which makes the services and starts the interface.
        UI = GameSceneUI.Build<TestTableUIManager>(Engine.Scenes.ActiveScene, edition);
        GameManager.SceneSettings = new GameSceneSettings { Edition = edition, Mode = GameManagerMode.HOME_AND_SCENE1 };
        Hub = Engine.CreateObject("GameManager").AddComponent<GameManager>();
        Options = Singletons.Instance!.OptionsManager!;
        // One frame ends the start-up; the loading screen then fades over the next fifty.
        Engine.StepFrames(LOADING_FRAMES);
    }

    /// <summary>One frame ends the start-up, the loading screen fades over fifty and is gone on the next.</summary>
    public const int LOADING_FRAMES = 52;

    public Engine Engine { get; }

    public GameManager Hub { get; }

    public BaseOptionsManager Options { get; }

    public TestTableUIManager UI { get; }

    public HeadlessBackend Backend => Engine.Headless();

    /// <summary>Deals the tiny patience from a deal string and plays the deal to its end.</summary>
    public TinyGame DealTiny(string deal)
    {
        var game = new TinyGame();
        game.New(deal);
        Settle();
        return game;
    }

    /// <summary>Runs frames until no card moves any more (at most ten seconds of play).</summary>
    public void Settle()
    {
        for (var i = 0; i < 600 && (UI.IsMovementInProcess || i < 2); i++)
            Engine.Step();
        Engine.StepFrames(2);
    }

    /// <summary>Where a table position lies in the window, y downwards, as the pointer reports it.</summary>
    public Vector2 ToScreen(Vector3 tablePosition)
    {
        var area = UI.gameAreaTransform!;
        var world = Vector2.Transform(new Vector2(tablePosition.X, tablePosition.Y), area.WorldMatrix);
        return new Vector2(world.X, Engine.ScreenHeight - world.Y);
    }

    /// <summary>The middle of a card's view in the window, y downwards.</summary>
    public Vector2 CentreOf(Card card)
    {
        var (min, max) = card.CardUIConnector.Transform.WorldBounds;
        var centre = (min + max) / 2;
        return new Vector2(centre.X, Engine.ScreenHeight - centre.Y);
    }

    public void Click(Vector2 screen)
    {
        Backend.PressPointer(screen.X, screen.Y);
        Engine.Step();
        Backend.ReleasePointer(screen.X, screen.Y);
        Engine.Step();
    }

    /// <summary>Presses at one point, moves to the other in steps and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Backend.PressPointer(from.X, from.Y);
        Engine.Step();
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            Backend.MovePointer(point.X, point.Y);
            Engine.Step();
        }
        Backend.ReleasePointer(to.X, to.Y);
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>The card table's UI manager, with a layout for the tiny test patience, which is not in the catalogue.</summary>
public sealed class TestTableUIManager : UIManager2D
{
    /// <summary>Every sound trigger asked for, in order.</summary>
    public List<SoundableActions> Sounds { get; } = [];

    public override void PlaySFX(SoundableActions action)
    {
        Sounds.Add(action);
        base.PlaySFX(action);
    }

    protected override BaseLayoutManager? CreateLayoutOf(Type? layoutClass) =>
        _game is TinyGame ? new TinyLayout() : base.CreateLayoutOf(layoutClass);
}

/// <summary>The tiny patience's table: stock, waste and foundation along the top, the three piles below.</summary>
public sealed class TinyLayout : Base2DLayoutManager
{
    public override void CalculateScale() => _scale = CalculateScaleForLine(4, 0, 1);

    private float TopY => _gameAreaHeight * 0.98f;

    public override Vector3? GetStockPosition(int containerId) => GetHorizontalLinePosition(0, 4, 0, 1, TopY);

    public override Vector3? GetWastePosition(int containerId) => GetHorizontalLinePosition(1, 4, 0, 1, TopY);

    public override Vector3? GetFoundationPosition(int containerId) => GetHorizontalLinePosition(3, 4, 0, 1, TopY);

    public override Vector3? GetPilePosition(int containerId) =>
        GetHorizontalLinePosition(containerId, 4, 0, 1, TopY - CardHeightWithScale - _gameAreaHeight * 0.04f);
}
