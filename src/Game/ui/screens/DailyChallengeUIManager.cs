using Solitaire.Flow;

namespace Solitaire.UI.Screens;

/// <summary>The manager of one canvas of the daily-challenge calendar; the canvas shows nothing of its own yet.</summary>
public class DailyChallengeUIManager : BaseScreenUIManager
{
    protected override void Register(Singletons registry) => registry.DailyChallengeUIManager = this;
}
