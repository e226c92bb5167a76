using Solitaire.Core;
using Solitaire.Data;
using Solitaire.UI;

namespace Solitaire.Flow;

/// <summary>
/// The registry through which the game's managers find each other: one reference per role, each holding the
/// last value entered (nothing clears it). Whoever fills a role enters itself; readers take the reference,
/// usually once when they are initialised. Other managers add their roles here as they arrive.
/// </summary>
public sealed partial class Singletons : Singleton<Singletons>
{
    /// <summary>The hub of the game scene, entered when it is created.</summary>
    public GameManager? GameManager { get; set; }

    /// <summary>The controller of the running game, entered by every new controller when initialised.</summary>
    public BaseGameController? Game { get; set; }

    /// <summary>The scene's UI manager, entered when it is created; it must exist before any game is dealt.</summary>
    public BaseUIManager? UIManager { get; set; }

    /// <summary>The persistence service, entered by every new one in its constructor; the last one made is used.</summary>
    public SaveLoadManager? SaveLoadManager { get; set; }

    /// <summary>The statistics manager of the current game type, entered when it is made.</summary>
    public BasePlayerStatisticsManager? PlayerStatisticsManager { get; set; }

    /// <summary>The scene's daily-challenge manager, entered when it is made.</summary>
    public BaseDailyChallengeManager? DailyChallengeManager { get; set; }

    /// <summary>The scene's options manager, entered by every new one in its constructor.</summary>
    public BaseOptionsManager? OptionsManager { get; set; }

    /// <summary>The scene's movement queue, entered when it is created.</summary>
    public MovementManager? MovementManager { get; set; }

    /// <summary>The current game's table layout, entered when the UI manager initialises it.</summary>
    public BaseLayoutManager? LayoutManager { get; set; }
}
