using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Variants.Klondike;
using Solitaire.Core;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// The options of the Canfield edition: besides the general ones, draw three (on by default) and the reserve
/// size, one of 4, 7, 10 and 13 (13 by default).
/// </summary>
public sealed class CanfieldOptionsManager : BaseOptionsManager
{
    public delegate void CanfieldReserveSizeChanged(int newSize);

    public static event KlondikeOptionsManager.IsDrawThreeChanged? IsCanfieldDrawThreeChangedEvent;

    public static event CanfieldReserveSizeChanged? CanfieldReserveSizeChangedEvent;

    public override bool? IsCanfieldDrawThree => _options.IsCanfieldDrawThree;

    public override int CanfieldReserveSize => _options.CanfieldReserveSize;

    public override void GameTypeChanged(SolitaireType nextGameType)
    {
    }

    public override void ChangeOption(OptionType optionAction)
    {
        if (optionAction != OptionType.CANFIELD_DRAW_THREE)
        {
            base.ChangeOption(optionAction);
            return;
        }
        _options.ToggleIsCanfieldDrawThree();
        IsCanfieldDrawThreeChangedEvent?.Invoke(_options.IsCanfieldDrawThree);
        Save();
    }

    /// <summary>Sets the reserve size; a size the game does not offer becomes 13, with a log line.</summary>
    public override void ChangeOption(OptionType optionAction, int optionValue)
    {
        if (optionAction != OptionType.CANFIELD_RESERVE_SIZE)
        {
            base.ChangeOption(optionAction, optionValue);
            return;
        }
        var size = CanfieldGameController.ValidReserveSize(optionValue);
        _options.SetCanfieldReserveSize(size);
        CanfieldReserveSizeChangedEvent?.Invoke(size);
        Save();
    }
}
