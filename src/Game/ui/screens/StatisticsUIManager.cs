using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the statistics and achievements screen; the canvas shows nothing of its own yet.</summary>
public class StatisticsUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.StatisticsUIManager = this;
}
