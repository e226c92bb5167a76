using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the all-games chooser; the canvas shows nothing of its own yet.</summary>
public class MoreGamesUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.MoreGamesUIManager = this;
}
