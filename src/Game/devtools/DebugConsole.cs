using Solitaire.Platform.Core;

namespace Solitaire.DevTools;

/// <summary>
/// The developer console's switches that the game reads. Ordinary play places no console, and then
/// <see cref="Instance"/> is an inert one whose switches are all off.
/// </summary>
public class DebugConsole : Component
{
    private static DebugConsole? _instance;

    /// <summary>
    /// The console placed in the scene, looked up once and kept; when none is placed (or the kept one was
    /// destroyed with its scene) a warning is logged and an inert console stands in.
    /// </summary>
    public static DebugConsole Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            _instance = GameHost.HasEngine ? GameHost.Engine.FindObjectOfType<DebugConsole>() : null;
            if (_instance is null)
            {
                if (GameHost.HasEngine)
                    GameHost.Engine.Log.Warning("No debug console is placed in the scene; an inert one stands in.");
                _instance = new DebugConsoleMock();
            }
            return _instance;
        }
    }

    /// <summary>Makes the variant controllers deal their fixed test position; off unless a developer turns it on.</summary>
    public virtual bool UseTestDeal { get; set; }

    /// <summary>Forgets the kept console, so the next read looks again (a new scene, a test).</summary>
    internal static void ResetInstance() => _instance = null;
}
