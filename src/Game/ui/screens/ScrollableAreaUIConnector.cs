using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>Puts a scroll view back to its top each time it is shown, so a list shown again starts at its first line.</summary>
public class ScrollableAreaUIConnector : Component
{
    public UIScrollView? scrollRect;

    protected override void OnEnabled() => SetToStartFromTop();

    public void SetToStartFromTop()
    {
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = 1f;
    }
}
