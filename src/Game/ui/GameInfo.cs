using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>One game tile of the home screen.</summary>
public sealed class GameInfo
{
    public SolitaireType type;
    public string displayName = "";
    public string description = "";
    public string imagePath = "";
    public List<string>? tags;
    public bool isNew;
    public bool isHot;
    public string data = "";
}
