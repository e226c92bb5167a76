using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the new-game menu; the canvas shows nothing of its own yet.</summary>
public class NewGameUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.NewGameUIManager = this;
}
