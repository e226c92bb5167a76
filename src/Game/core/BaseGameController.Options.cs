using Solitaire.Flow;

namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    // The player's option that turns tap moves off, read when a tap arrives; without an options manager taps move.
    private static bool ReadIsTapDisabled() => Singletons.Instance?.OptionsManager?.DisableTap ?? false;
}
