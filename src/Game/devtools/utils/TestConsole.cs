namespace Framework.Utils;

/// <summary>A command handler of the services library that handles no command.</summary>
public sealed class TestConsole : Solitaire.Platform.Core.Component
{
    public void OnCommand(string cmd) { }
}
