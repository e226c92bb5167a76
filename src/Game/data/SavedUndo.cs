using System.Text.Json.Serialization;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>One undo step of a stored game.</summary>
public sealed class SavedUndo
{
    /// <summary>Marks the facing of the card under the moved one: face up.</summary>
    public const char FACING_FRONT = 'T';

    /// <summary>Face down.</summary>
    public const char FACING_BACK = 'F';

    /// <summary>No card lay under the moved one.</summary>
    public const char NO_CARD = 'N';

    public int cardId;

    /// <summary>The kind of the container the card left.</summary>
    public ContainerType container;

    public int containerId;

    /// <summary>'T', 'F' or 'N' (see the constants above).</summary>
    public char wasPreviousCardFacingFront = NO_CARD;

    public bool _wasStockRedealed;

    /// <summary>0 for the first record of a move sequence.</summary>
    public int numerator;

    /// <summary>The part of the sequence's cost the score could not give at zero (left out when 0).</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int scoreNotTaken;

    /// <summary>The stored mark of an optional facing.</summary>
    public static char FacingToChar(bool? isFacingFront) => isFacingFront switch
    {
        true => FACING_FRONT,
        false => FACING_BACK,
        null => NO_CARD,
    };

    /// <summary>The optional facing a stored mark stands for; any mark but 'T' and 'F' means no card.</summary>
    public static bool? CharToFacing(char mark) => mark switch
    {
        FACING_FRONT => true,
        FACING_BACK => false,
        _ => null,
    };
}
