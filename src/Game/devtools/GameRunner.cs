using System.Text;
using Solitaire.Platform.UI;
using Solitaire.Services;

namespace Solitaire.DevTools;

/// <summary>Where the command server's messages arrive. It does nothing with them: no message is ever run.</summary>
public sealed class GameRunner : SceneSingleton<GameRunner>
{
    private readonly StringBuilder _inputBuffer = new();
    public UIInputField? cardsInputField;

    /// <summary>Messages handed over so far.</summary>
    public int Received { get; private set; }

    public void ProcessInput(string input) => Received++;

    public void onStartClicked() { }
}
