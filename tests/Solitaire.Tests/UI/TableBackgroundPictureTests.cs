using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// A table draws only the background picture of the orientation it is laid out for: under the loading screen,
/// before the first layout, an edition that follows the window already shows the picture of the window's shape,
/// so the other picture is never drawn (or put on the graphics card) until the window turns to it. The desktop
/// edition keeps the portrait picture it starts with.
/// </summary>
public sealed class TableBackgroundPictureTests : IDisposable
{
    private Engine? _engine;

    public void Dispose()
    {
        _engine?.Dispose();
        GameManager.SceneSettings = new GameSceneSettings();
        FirebaseHelper.ResetForTests();
    }

    private Engine Start(ApplicationType edition, int width, int height)
    {
        FirebaseHelper.ResetForTests();
        FirebaseHelper.Backend = new MemoryAnalyticsBackend();
        _engine = TestEngine.Create();
        _engine.Headless().Resize(width, height);
        GameStartup.Register(_engine, new GameLaunchOptions { Edition = edition, FirstScene = GameLaunchOptions.GameScene });
        _engine.Scenes.Load(GameLaunchOptions.GameScene);
        return _engine;
    }

    private static BaseUIManager UI => Singletons.Instance!.UIManager!;

    private static BackgroundsSprites Pictures =>
        UI.GameObject.GetComponentsInChildren<BackgroundsSprites>(includeInactive: true).Single();

    /// <summary>Runs frames and answers which of the two pictures has been drawn so far.</summary>
    private static (bool Portrait, bool Landscape) DrawnOver(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Step();
        return (Pictures.PortraitBackground!.Sheet.HasTexture, Pictures.LandscapeBackground!.Sheet.HasTexture);
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(720, 1280, true)]
    public void A_phone_edition_draws_only_the_picture_of_the_window_shape(int width, int height, bool portrait)
    {
        var engine = Start(ApplicationType.ANDROID_SPIDER, width, height);

        var drawn = DrawnOver(engine, 90);

        Assert.NotNull(Singletons.Instance!.GameManager!.Game);
        Assert.Equal((portrait, !portrait), drawn);
        Assert.Same(portrait ? Pictures.PortraitBackground : Pictures.LandscapeBackground, UI.background!.Sprite);
        Assert.Equal(portrait, UI.IsPortrait);
    }

    [Fact]
    public void Before_the_first_layout_the_orientation_keeps_its_starting_value_while_the_picture_follows_the_window()
    {
        var engine = Start(ApplicationType.ANDROID_SPIDER, 1280, 800);

        engine.Step();

        Assert.Null(UI.LaidOutOrientation);
        Assert.True(UI.IsPortrait);
        Assert.Same(Pictures.LandscapeBackground, UI.background!.Sprite);
        Assert.False(Pictures.PortraitBackground!.Sheet.HasTexture);
    }

    [Fact]
    public void The_portrait_picture_comes_when_the_window_turns_and_the_landscape_one_when_it_turns_back()
    {
        var engine = Start(ApplicationType.ANDROID_SPIDER, 1280, 800);
        DrawnOver(engine, 90);

        engine.Headless().Resize(720, 1280);
        var turned = DrawnOver(engine, 60);

        Assert.True(UI.IsPortrait);
        Assert.True(turned.Portrait);
        Assert.Same(Pictures.PortraitBackground, UI.background!.Sprite);

        engine.Headless().Resize(1280, 800);
        DrawnOver(engine, 60);

        Assert.False(UI.IsPortrait);
        Assert.Same(Pictures.LandscapeBackground, UI.background!.Sprite);
    }

    [Fact]
    public void The_desktop_edition_keeps_the_portrait_picture_it_starts_with()
    {
        var engine = Start(ApplicationType.WINDOWS, 1280, 800);

        var drawn = DrawnOver(engine, 90);

        Assert.Equal((true, false), drawn);
        Assert.Same(Pictures.PortraitBackground, UI.background!.Sprite);
    }
}
