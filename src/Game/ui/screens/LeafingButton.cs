using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>A month button of the daily-challenge calendar: an arrow that can be pressed or not.</summary>
public class LeafingButton : Component
{
    public UIButton button = null!;

    public bool IsEnabled => button.Interactable;

    public void SetIsEnabled(bool isEnabled) => button.Interactable = isEnabled;
}
