using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>
    /// The constructor of every hint manager a game row may name. A hint manager is made for its controller and
    /// the UI manager, so it has a table of its own; each family's descriptor gives its hint engine.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>> HintManagerFactories =
        Families.DistinctBy(f => f.HintManager).ToDictionary(f => f.HintManager, f => f.CreateHintManager);

    /// <summary>The hint manager a game row names, made for the controller; null, with a line saying so, when the row names none with a factory entry.</summary>
    public static BaseHintManager? CreateHintManager(Type? type, BaseGameController game, BaseUIManager uiManager)
    {
        if (type is not null && HintManagerFactories.TryGetValue(type, out var factory))
            return factory(game, uiManager);
        return NotAvailable<BaseHintManager>($"the hint manager of {game.Type} ({type?.Name ?? "none"}) is not available: the catalogue has no factory for it.");
    }
}
