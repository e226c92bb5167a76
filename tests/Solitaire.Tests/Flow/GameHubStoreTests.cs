/*
 * Checks that a rating request opens exactly one page, the store address built from the edition's
 * own app id.
 */
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

public sealed class GameHubStoreTests
{
    [Fact]
    public void The_rate_request_opens_the_editions_store_web_page_in_the_browser()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_KLONDIKE).Started();
        var appId = scene.Hub.GetPlatformAppId(ApplicationType.ANDROID_KLONDIKE);
        // With an empty id the comparison below could pass for a link naming no app.
        Assert.NotEmpty(appId);
        scene.Hub.RateUsRequested();
        Assert.Equal("https://play.google.com/store/apps/details?id=" + appId, Assert.Single(scene.Engine.Opener.Opened));
    }
}
