using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.TriPeaks;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// Tables whose places overlap (the rows of a pyramid, the peaks): after the deal, a pile that covers another is
/// drawn over it, whatever order the dealt cards arrived in.
/// </summary>
public sealed class CoveringOrderTests
{
    public static TheoryData<string> Games => new() { "tripeaks", "pyramid" };

    [Theory]
    [MemberData(nameof(Games))]
    public void Overlapping_piles_are_drawn_in_pile_order_after_the_deal(string name)
    {
        using var scene = new TableSceneFixture(1280, 800);
        BaseGameController game = name == "tripeaks" ? new TriPeaksGameController() : new PyramidGameController();
        game.New(null);
        scene.Settle();

        var tops = game.Piles!.Where(p => p.CardsCount > 0).Select(p => (p.Id, Card: p.Cards[^1])).ToList();
        var overlaps = 0;
        foreach (var lower in tops)
            foreach (var upper in tops.Where(t => t.Id > lower.Id && Overlap(t.Card, lower.Card)))
            {
                overlaps++;
                Assert.True(upper.Card.CardUIConnector.GameObject.SiblingIndex > lower.Card.CardUIConnector.GameObject.SiblingIndex,
                    $"pile {upper.Id} should be drawn over pile {lower.Id}");
            }
        Assert.True(overlaps > 0, "the table should have overlapping piles");
    }

    private static bool Overlap(Card a, Card b)
    {
        var (aMin, aMax) = a.CardUIConnector.Transform.WorldBounds;
        var (bMin, bMax) = b.CardUIConnector.Transform.WorldBounds;
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}
