using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Tests.Support;

/// <summary>A headless engine with an in-memory store and a registered persistence service; it records the engine's log lines.</summary>
public sealed class PersistenceFixture : IDisposable
{
    public PersistenceFixture()
    {
        Engine = TestEngine.Create();
        Engine.Log.LineWritten += entry => Lines.Add(entry);
        SaveLoadManager = new SaveLoadManager();
    }

    public Engine Engine { get; }

    public PreferenceStore Prefs => Engine.Prefs;

    public SaveLoadManager SaveLoadManager { get; private set; }

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>A new service over the same store, as the next scene or the next start would make.</summary>
    public SaveLoadManager Restart() => SaveLoadManager = new SaveLoadManager();

    public void Dispose() => Engine.Dispose();
}
