namespace Solitaire.DevTools;

/// <summary>The inert console used when none is placed: it belongs to no scene object and never deals a test position.</summary>
public sealed class DebugConsoleMock : DebugConsole
{
    public override bool UseTestDeal
    {
        get => false;
        set { }
    }
}
