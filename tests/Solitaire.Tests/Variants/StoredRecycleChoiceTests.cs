using System.Text.Json.Nodes;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.Pyramid;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>
/// The recycles that Napoleon's Tomb and Pyramid read from the stored options: a choice the options screen
/// offers is dealt with; any other number (a damaged or hand-edited file) is logged and the default is dealt,
/// never an endless or a negative number of recycles.
/// </summary>
public sealed class StoredRecycleChoiceTests
{
    [Theory]
    [InlineData(ApplicationType.ANDROID_NAPOLEONS_TOMB, "_napoleonsTombAmountOfRecycles", 0, 0, false)]
    [InlineData(ApplicationType.ANDROID_NAPOLEONS_TOMB, "_napoleonsTombAmountOfRecycles", 2, 2, false)]
    [InlineData(ApplicationType.ANDROID_NAPOLEONS_TOMB, "_napoleonsTombAmountOfRecycles", 1000000000, 3, true)]
    [InlineData(ApplicationType.ANDROID_NAPOLEONS_TOMB, "_napoleonsTombAmountOfRecycles", -5, 3, true)]
    [InlineData(ApplicationType.ANDROID_PYRAMID, "_pyramidNumberOfRecycles", 3, 3, false)]
    [InlineData(ApplicationType.ANDROID_PYRAMID, "_pyramidNumberOfRecycles", -1, -1, false)]
    [InlineData(ApplicationType.ANDROID_PYRAMID, "_pyramidNumberOfRecycles", 4, 2, true)]
    [InlineData(ApplicationType.ANDROID_PYRAMID, "_pyramidNumberOfRecycles", -7, 2, true)]
    public void A_stored_choice_outside_the_offered_ones_deals_the_default(ApplicationType edition, string field, int stored, int dealt, bool isWarned)
    {
        // The options as the player's file holds them when the program starts.
        var options = new Options();
        options.Initialize();
        var record = JsonNode.Parse(StoredRecordJson.Serialize(options))!;
        record[field] = stored;
        var folder = Directory.CreateTempSubdirectory("recycles-").FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"),
            new JsonObject { [Constants.SAVED_OPTIONS] = new JsonObject { ["s"] = record.ToJsonString() } }.ToJsonString());
        try
        {
            using var scene = new HubFixture(edition, dataFolder: folder);
            scene.Hub.ControllerFactory = null;
            scene.Started();

            var recycles = scene.Hub.Game switch
            {
                NapoleonsTombGameController napoleon => napoleon.AmountOfRecycles,
                PyramidGameController pyramid => pyramid.NumberOfRecycles,
                var other => throw new InvalidOperationException($"{other} is not the edition's game"),
            };
            Assert.Equal(dealt, recycles);
            Assert.Equal(isWarned, scene.Warnings.Any(w => w.Contains($"no choice of {stored} recycles")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
