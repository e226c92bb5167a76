using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>
    /// The constructor of every hint manager a game row may name. A hint manager is made for its controller and
    /// the UI manager, so it has a table of its own; a variant enters its hint class here when it arrives.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>> HintManagerFactories =
        new Dictionary<Type, Func<BaseGameController, BaseUIManager, BaseHintManager>>([.. KlondikeHintManagerFactories, .. YukonHintManagerFactories, .. FreecellHintManagerFactories, .. FortyEightHintManagerFactories, .. CanfieldHintManagerFactories, .. SpiderHintManagerFactories, .. TriPeaksHintManagerFactories, .. SimpleSimonHintManagerFactories, .. GypsyHintManagerFactories, .. PyramidHintManagerFactories,
            .. NapoleonsTombHintManagerFactories, .. Mod3HintManagerFactories, .. CalculationHintManagerFactories, .. GrandfathersClockHintManagerFactories, .. MazeHintManagerFactories, .. GolfHintManagerFactories, .. AcesUpHintManagerFactories, .. SpideretteHintManagerFactories]);

    /// <summary>
    /// The hint manager a game row names, made for the controller; null, with a line saying so, when the row
    /// names none yet or one without a factory entry.
    /// </summary>
    public static BaseHintManager? CreateHintManager(Type? type, BaseGameController game, BaseUIManager uiManager)
    {
        var what = $"the hint manager of {game.Type}";
        if (type is null)
            return NotAvailable<BaseHintManager>($"{what} is not available in this build.");
        if (!HintManagerFactories.TryGetValue(type, out var factory))
            return NotAvailable<BaseHintManager>($"{what} ({type.Name}) is not available: the catalogue has no factory for it.");
        return factory(game, uiManager);
    }
}
