using Solitaire.Flow;
using Solitaire.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI;

/// <summary>
/// One game tile of the home screen: the packaged all-games list and the remote featured list are made of
/// these. In JSON the type is read by enumeration name (a number is also read).
/// </summary>
public sealed class GameInfo
{
    public SolitaireType type;
    public string displayName = "";
    public string description = "";

    /// <summary>The tile picture: a web address, or a packaged picture path.</summary>
    public string imagePath = "";

    /// <summary>A picture given directly, which wins over <see cref="imagePath"/>; never read from JSON.</summary>
    public Sprite? image;

    public List<string>? tags;
    public bool isNew;
    public bool isHot;
    public string data = "";
}
