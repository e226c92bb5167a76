/*
 * Saves a Canfield game through the hub, edits its stored record and loads it again. Valid data
 * resumes the game; missing or impossible data makes LoadGame return false and leaves a fresh deal
 * with a warning. Either way the hub ends up with a new controller and a full pack.
 */
using System.Text.Json.Nodes;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Canfield;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Canfield;

/// <summary>The Canfield edition's hub resuming a stored game.</summary>
public sealed class CanfieldHubTests
{
    /// <summary>
    /// The 12 stands for whatever base the random deal chose and is replaced by it below; 14 lies
    /// outside the range 0 to 12.
    /// </summary>
    [Theory]
    [InlineData("""{"FoundationBaseValue":12}""", true)]
    [InlineData("", false)]
    [InlineData("""{"FoundationBaseValue":14}""", false)]
    public void A_stored_game_resumes_with_its_base_rank_or_without_one_a_fresh_deal_replaces_it(string storedData, bool isResumed)
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_CANFIELD);
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var dealt = Assert.IsType<CanfieldGameController>(scene.Hub.Game);
        // This one move tells the results apart: a resumed game has one, a fresh deal none.
        dealt.StockClicked(dealt.Stock);
        scene.Hub.SaveLoadManager.SaveGame(dealt, false);
        var slot = SaveLoadManager.SlotOf(SolitaireType.CANFIELD);
        var record = JsonNode.Parse(scene.Engine.Prefs.GetString(slot))!;
        record["gameSpecificDataJson"] = storedData.Replace("12", dealt.FoundationBaseValue.ToString());
        scene.Engine.Prefs.SetString(slot, record.ToJsonString());
        scene.Warnings.Clear();

        Assert.Equal(isResumed, scene.Hub.LoadGame(false));

        var game = Assert.IsType<CanfieldGameController>(scene.Hub.Game);
        Assert.NotSame(dealt, game);
        Assert.InRange(game.FoundationBaseValue, 0, 12);
        Assert.Equal(isResumed ? 1 : 0, game.Statistics.Moves);
        Assert.Equal(52, VariantChecks.Containers(game).Sum(c => c.CardsCount));
        Assert.Equal(!isResumed, scene.Warnings.Any(w => w.Contains("base rank")));
    }
}
