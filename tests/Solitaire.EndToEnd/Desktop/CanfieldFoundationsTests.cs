using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// Canfield's empty foundations in the real window show the rank of the deal's base card, not an Ace: a deal,
/// then the same game resumed with its base turned into another rank (an Ace when the deal's was none, else a
/// Seven). The three empty foundations of each table show one rank, and the two tables show different ones.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class CanfieldFoundationsTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int ACE = 0;
    private const int SEVEN = 6;

    // At 1280x800 the base card lies on the first foundation, at the top left; the other three stand beside it.
    private static readonly (int X, int Y)[] EmptyFoundations = [(326, 160), (483, 160), (640, 160)];

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-canfield-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_empty_foundations_show_the_base_rank_of_the_deal()
    {
        var preferences = Path.Combine(_folder, "data", "preferences.json");
        var dealt = Shot("dealt");
        var dealtRank = StoredPreferences.CanfieldBaseRank(preferences);
        var otherRank = dealtRank == ACE ? SEVEN : ACE;
        StoredPreferences.SetCanfieldBaseRank(preferences, otherRank);
        var resumed = Shot("resumed");
        Assert.Equal(otherRank, StoredPreferences.CanfieldBaseRank(preferences));

        var dealtGlyphs = EmptyFoundations.Select(f => FoundationGlyph.At(dealt, f)).ToList();
        var resumedGlyphs = EmptyFoundations.Select(f => FoundationGlyph.At(resumed, f)).ToList();
        foreach (var glyphs in new[] { dealtGlyphs, resumedGlyphs })
        {
            Assert.All(glyphs, g => Assert.True(g.Count > 150, $"no rank drawn ({g.Count} light pixels)"));
            // The foundations stand at fractions of a pixel apart, so the same letter differs at a few edge pixels.
            Assert.All(glyphs.Skip(1), g => Assert.True(FoundationGlyph.Differ(glyphs[0], g) < glyphs[0].Count / 5,
                $"the empty foundations show different ranks ({FoundationGlyph.Differ(glyphs[0], g)} of {glyphs[0].Count} pixels differ)"));
        }
        Assert.True(FoundationGlyph.Differ(dealtGlyphs[0], resumedGlyphs[0]) > Math.Max(dealtGlyphs[0].Count, resumedGlyphs[0].Count) / 2,
            $"bases of rank {dealtRank} and {otherRank} show the same label ({FoundationGlyph.Differ(dealtGlyphs[0], resumedGlyphs[0])} pixels differ)");
    }

    /// <summary>The Canfield edition's table, dealt or resumed from the data folder, a little after the deal has landed.</summary>
    private PngImage Shot(string name)
    {
        var shot = Path.Combine(_folder, name + ".png");
        var result = DesktopProgram.Run(
        [
            "--edition", "ANDROID_CANFIELD", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}",
            "--frames", "120", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[Error]", result.Errors);
        Assert.DoesNotContain("[Exception]", result.Errors);
        StoredPreferences.KeepForLooking(shot, "canfield-" + name);
        return PngImage.Load(shot);
    }
}
