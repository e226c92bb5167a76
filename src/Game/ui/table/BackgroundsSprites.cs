using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>The two pictures of one table background, carried by the object a background template builds.</summary>
public sealed class BackgroundsSprites : Component
{
    public Sprite? LandscapeBackground { get; set; }

    public Sprite? PortraitBackground { get; set; }
}
