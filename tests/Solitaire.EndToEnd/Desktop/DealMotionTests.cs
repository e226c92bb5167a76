using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The first deal after start-up, and the deal of a restart, are seen in the real window: a frame in the middle
/// of each differs from the dealt table.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class DealMotionTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-deal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The bar's play button at 1280x800, pressed once the first deal has landed, and the restart button of the
    // new-game menu it opens.
    private static readonly string[] Restart = ["160 click 320 713", "175 click 640 498"];

    [Fact]
    public void A_frame_in_the_middle_of_the_deal_differs_from_the_dealt_table()
    {
        // The loading screen fades over the first fifty frames; the deal leaves the deck after it and lands
        // within a few frames: at frame 56 the cards are on their way from the deck to the piles.
        AssertCardsLieElsewhere(Shot("middle", 56, []), Shot("dealt", 200, []));
    }

    [Fact]
    public void A_frame_in_the_middle_of_a_restart_differs_from_the_dealt_table()
    {
        // The restart deals a few frames after the tap, once the menu has gone, and its cards travel for about
        // half a second.
        AssertCardsLieElsewhere(Shot("restarting", 186, Restart), Shot("restarted", 230, Restart));
    }

    private static void AssertCardsLieElsewhere(PngImage middle, PngImage dealt)
    {
        var changed = 0;
        // Where cards lie, in steps of four pixels over the table above the bar: the two runs deal different
        // cards, so a card's face or back counts, not which card it is.
        for (var y = 0; y < HEIGHT * 3 / 4; y += 4)
            for (var x = 0; x < WIDTH; x += 4)
            {
                if (IsCard(middle[x, y]) != IsCard(dealt[x, y]))
                    changed++;
            }
        Assert.True(changed > 2500, $"Only {changed} sampled pixels differ between mid-deal and the dealt table.");
    }

    /// <summary>A card's white face or blue back, not the green table.</summary>
    private static bool IsCard((byte R, byte G, byte B, byte A) p) =>
        (p.R > 170 && p.G > 170 && p.B > 170) || p.B > p.G + 40;

    private PngImage Shot(string name, int frames, string[] script)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", Path.Combine(_folder, name), "--screenshot", shot,
        ];
        // Always a script, if only an empty one: a scripted run takes one sixtieth of a second a frame, so the
        // frame counted to lands in the same moment of the deal however busy the machine is.
        args.AddRange(["--input", DesktopProgram.WriteInputScript(_folder, script)]);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[Error]", result.Errors);
        Assert.DoesNotContain("[Exception]", result.Errors);
        return PngImage.Load(shot);
    }
}
