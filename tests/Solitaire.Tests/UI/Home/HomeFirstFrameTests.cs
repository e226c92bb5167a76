using Solitaire.Tests.Support;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>
/// The home screen's first frame shows the tiles with their own pictures and starts no picture work: the tile
/// pictures are read or painted from the next frame on. Tiles made later show a picture already made at once.
/// </summary>
public sealed class HomeFirstFrameTests
{
    [Fact]
    public void No_tile_picture_is_made_before_the_first_frame_is_presented_and_every_one_is_made_after_it()
    {
        using var scene = new HomeScene(frames: 0);
        var home = scene.Home;
        // Pictures made on the caller's thread, so that what was made by a frame is known exactly.
        home.Pictures.UsesWorkerThreads = false;
        var paintedByFirstFrame = -1;
        var shownByFirstFrame = -1;
        scene.Engine.FramePresented += frame =>
        {
            if (paintedByFirstFrame >= 0)
                return;
            paintedByFirstFrame = home.Pictures.Painted;
            shownByFirstFrame = PictureTiles(home).Count(t => t.image!.Sprite is not null);
        };

        scene.Engine.Step();

        var tiles = PictureTiles(home);
        Assert.NotEmpty(tiles);
        Assert.Equal(0, paintedByFirstFrame);
        Assert.Equal(0, shownByFirstFrame);

        scene.Engine.Step();

        Assert.True(home.Pictures.Painted > 0);
        Assert.All(tiles, t => Assert.NotNull(t.image!.Sprite));
    }

    [Fact]
    public void A_tile_made_after_the_first_frame_shows_a_picture_already_made_on_the_frame_it_is_made()
    {
        using var scene = new HomeScene(frames: 0);
        var home = scene.Home;
        home.Pictures.UsesWorkerThreads = false;
        scene.Engine.StepFrames(3);

        home.OnSearchChanged("SPIDER");

        var found = home.AllGamesTiles;
        Assert.NotEmpty(found);
        Assert.All(found, t => Assert.NotNull(t.image!.Sprite));
    }

    private static List<GameCard> PictureTiles(HomeUIController home) =>
        [.. home.AllGamesTiles.Concat(home.FeaturedTiles).Concat(home.ContinuePlayingTiles)
            .Where(t => !string.IsNullOrEmpty(t.gameInfo?.imagePath) && t.gameInfo.image is null)];
}
