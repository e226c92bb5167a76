using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.UI.Home;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The home screen with Hebrew stored as the language: tile titles and the played game's time ago go through the
/// right-to-left display, and the time ago carries its count stored reversed, so twelve days read as twelve.
/// </summary>
public sealed class HebrewHomeTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly Func<DateTimeOffset> _clockBefore = Common.WallClock;
    private readonly HomeScene _scene;

    public HebrewHomeTests()
    {
        Common.WallClock = () => Now;
        _scene = new HomeScene(beforeStart: engine =>
        {
            var options = new Options();
            options.Initialize();
            options.SetLanguage(Language.HEBREW);
            engine.Prefs.SetString(Constants.SAVED_OPTIONS, StoredRecordJson.Serialize(options));
            HomeScene.StoreGames(engine, (SolitaireType.PYRAMID, Now.ToUnixTimeSeconds() - 12 * 86_400 - 60));
        });
    }

    public void Dispose()
    {
        _scene.Dispose();
        Common.WallClock = _clockBefore;
    }

    [Fact]
    public void Played_tile_shows_its_title_and_time_ago_right_to_left_with_the_count_reversed()
    {
        var card = _scene.Engine.FindObjectsOfType<PlayedGameCard>().Single();

        Assert.IsType<HebrewLocalization>(_scene.Home.Localization);
        Assert.Equal("לפני 21 ימים", card.lastPlayedTimeText.Text);
        Assert.True(card.lastPlayedTimeText.IsRightToLeft);
        Assert.Equal("פירמידה", card.titleText.Text);
        Assert.True(card.titleText.IsRightToLeft);
        Assert.All(_scene.Engine.FindObjectsOfType<GameCard>(), tile => Assert.True(tile.titleText.IsRightToLeft, tile.titleText.Text));
    }
}
