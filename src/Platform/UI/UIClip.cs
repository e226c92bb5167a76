using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Cuts the drawing of the object's children to its rectangle, and the pointer reaches them only inside it
/// (the viewport of a scroll view). The clip is the unturned box of the rectangle on screen.
/// </summary>
public sealed class UIClip : Component
{
}
