using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Tests.Localization;

namespace Solitaire.Tests.Support;

/// <summary>
/// A headless engine with an in-memory store, a persistence service in the registry and a fixed wall clock,
/// for the tests of the player records. Warnings of the engine log are collected.
/// </summary>
public sealed class RecordsFixture : IDisposable
{
    public RecordsFixture(DateTimeOffset? now = null)
    {
        Now = now ?? new DateTimeOffset(2026, 12, 26, 15, 0, 0, TimeSpan.Zero);
        Common.WallClock = () => Now;
        Engine = TestEngine.Create();
        Engine.Log.LineWritten += e =>
        {
            if (e.Level >= LogLevel.Warning)
                Warnings.Add(e.Message);
        };
        SaveLoad = new SaveLoadManager { CurrentGameRecordByteLength = () => RecordLength };
        Singletons.Instance!.SaveLoadManager = SaveLoad;
        TextTableHost.Register(_textHost);
        English = new EnglishLocalization();
    }

    private readonly FakeTextHost _textHost = new();

    /// <summary>The UI manager's side of the text tables: the table the screens show.</summary>
    internal FakeTextHost TextHost => _textHost;

    /// <summary>The English text table, for the texts of achievements.</summary>
    public EnglishLocalization English { get; }

    public Engine Engine { get; }
    public SaveLoadManager SaveLoad { get; }
    public DateTimeOffset Now { get; set; }
    public int RecordLength { get; set; } = 52;
    public List<string> Warnings { get; } = [];

    /// <summary>Today's day number by the fixed clock.</summary>
    public int Today => Common.ConvertToJulianDate(Now.DateTime);

    public void Dispose()
    {
        Common.WallClock = () => DateTimeOffset.Now;
        TextTableHost.Unregister(_textHost);
        Engine.Dispose();
    }
}
