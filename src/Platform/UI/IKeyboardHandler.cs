using Solitaire.Platform.Backend;

namespace Solitaire.Platform.UI;

/// <summary>
/// Something that takes the keyboard when the pointer goes down on it (an input field); it keeps it until the
/// pointer goes down elsewhere or it is disabled.
/// </summary>
public interface IKeyboardHandler
{
    void OnFocusGained();
    void OnFocusLost();

    /// <summary>The keys pressed and the characters typed this frame.</summary>
    void OnKeys(IReadOnlyList<Key> keys, IReadOnlyList<int> characters);
}
