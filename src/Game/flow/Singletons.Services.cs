using Solitaire.Services;

namespace Solitaire.Flow;

public sealed partial class Singletons
{
    /// <summary>The game-side analytics glue, entered when the hub makes it.</summary>
    public AnalyticsManager? AnalyticsManager { get; set; }

    /// <summary>The score and feedback server's client, entered when it is made.</summary>
    public ServerCommunication? ServerCommunication { get; set; }
}
