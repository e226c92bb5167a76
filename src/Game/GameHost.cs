using Solitaire.Platform.Core;

namespace Solitaire;

/// <summary>
/// The game's one door to the running engine (its clock, preference store, resources, random source, log
/// and scenes). The desktop program and the test fixtures set it before any game object is made; it is the
/// engine-side counterpart of the manager registry, and like it lives for the process.
/// </summary>
public static class GameHost
{
    private static Engine? _engine;

    public static Engine Engine
    {
        get => _engine ?? throw new InvalidOperationException("GameHost.Engine was read before the program set it.");
        set => _engine = value;
    }

    public static bool HasEngine => _engine is not null;
}
