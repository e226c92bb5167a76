using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the end-of-game window; the canvas shows nothing of its own yet.</summary>
public class EndGameUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.EndGameUIManager = this;
}
