using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

/// <summary>A stored game that reads but cannot be resumed: kept aside, replaced by a fresh deal, no option touched.</summary>
public sealed class UnresumableGameTests
{
    private const SolitaireType Klondike = SolitaireType.KLONDIKE_TURN1_DECK1;

    [Theory]
    [InlineData("cards")]
    [InlineData("type")]
    [InlineData("no cards")]
    public void Continuing_an_unresumable_game_keeps_its_text_aside_and_leaves_the_options_alone(string damage)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        var slot = SaveLoadManager.SlotOf(Klondike);
        var stored = new SavedGame
        {
            gameType = damage == "type" ? SolitaireType.GOLF : Klondike,
            // A game with no card at all would show an empty table, offer auto-complete and count it as a win.
            savedCardsJson = damage == "cards" ? "{\"savedCards\": [ {\"id\": \"no number\" } ]}" : "{\"savedCards\":[]}",
            savedStatsJson = "{}",
            savedUndosJson = "{}",
        };
        var text = StoredRecordJson.Serialize(stored);
        scene.Restart(whileAway: () =>
        {
            // The player plays Vegas rules as the next Klondike: a classic stored game must not switch that off.
            var options = scene.Hub.SaveLoadManager.LoadOptions();
            options.IsVegasRules = true;
            scene.Hub.SaveLoadManager.SaveOptions(options);
            scene.Engine.Prefs.SetString(slot, text);
            scene.Engine.Prefs.SetString(SaveLoadManager.SAVED_GAME_IDS_KEY, "{\"ids\":[\"" + slot + "\"]}");
        });
        Assert.Equal(true, scene.Hub.OptionsManager.IsVegasRules);

        scene.Hub.ContinueGameRequested(Klondike);
        scene.StepPastDelay();

        Assert.Equal(true, scene.Hub.OptionsManager.IsVegasRules);
        Assert.True(scene.Hub.SaveLoadManager.LoadOptions().IsVegasRules);
        Assert.Equal(text, scene.Engine.Prefs.GetString(slot + SaveLoadManager.UNREADABLE_SUFFIX));
        Assert.DoesNotContain(slot, scene.Hub.SaveLoadManager.GetAllSavedGameIds());
        Assert.NotNull(scene.Hub.Game);
        Assert.Contains(scene.Warnings, w => w.Contains(slot + SaveLoadManager.UNREADABLE_SUFFIX));
    }
}
