using Solitaire.Flow;

namespace Solitaire.UI;

/// <summary>
/// The hub's answers the interface relies on, for as long as the hub does not give them itself: a method of the
/// hub of the same name takes precedence over these.
/// </summary>
public static class HubCalls
{
    extension(GameManager hub)
    {
        /// <summary>The interface is ready; the hub sets up the game.</summary>
        public void UIReady()
        {
        }

        /// <summary>The back key on the game screen: the program ends.</summary>
        public void QuitApplication() => hub.Engine.Quit();
    }
}
