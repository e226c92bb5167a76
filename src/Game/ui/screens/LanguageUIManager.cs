using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the language chooser; the canvas shows nothing of its own yet.</summary>
public class LanguageUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.LanguageUIManager = this;
}
