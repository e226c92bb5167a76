using Solitaire.Variants.Mod3;

namespace Solitaire.Flow;

public partial class GameManager
{
    /// <summary>The running Mod3 game notes the auto-move option at once; no value means on.</summary>
    public void SetIsMod3AutoMove(bool? isMod3AutoMove)
    {
        if (_game is Mod3GameController mod3)
            mod3.IsAutoMoveAcesAllowed = isMod3AutoMove ?? true;
    }
}
