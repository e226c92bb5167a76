using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>The two pictures of one table background, held by its packaged object, which releases them when destroyed.</summary>
public sealed class BackgroundsSprites : Component
{
    public Sprite? LandscapeBackground { get; set; }

    public Sprite? PortraitBackground { get; set; }

    protected override void OnDestroyed()
    {
        LandscapeBackground?.Dispose();
        PortraitBackground?.Dispose();
    }
}
