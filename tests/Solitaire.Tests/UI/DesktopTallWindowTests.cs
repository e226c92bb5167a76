using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The desktop edition in a window taller than wide keeps its landscape table, scaled to the window's width: every
/// container of every game type stands inside the window, above the bar.
/// </summary>
public sealed class DesktopTallWindowTests
{
    public static TheoryData<SolitaireType> EveryType() => [.. Dictionaries.GamesDictionary.Keys];

    [Theory]
    [MemberData(nameof(EveryType))]
    public void Every_container_stands_inside_a_tall_window(SolitaireType type)
    {
        using var scene = new TableSceneFixture(800, 1280, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        var bar = scene.UI.gameAreaTransform!.WorldBounds.Min.Y;

        var outside = game.GetAllContainers()
            .Select(c => (Container: c, Bounds: ((BaseUIConnector)c.UIConnector).Transform.WorldBounds))
            .Where(v => v.Bounds.Min.X < -1 || v.Bounds.Max.X > 801 || v.Bounds.Max.Y > 1281 || v.Bounds.Min.Y < bar - 1)
            .Select(v => $"{v.Container.ContainerType}{v.Container.Id} {v.Bounds.Min}-{v.Bounds.Max}");

        Assert.Empty(outside);
    }
}
