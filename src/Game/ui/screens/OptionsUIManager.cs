using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the options screen; the canvas shows nothing of its own yet.</summary>
public class OptionsUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.UIOptionsManager = this;
}
