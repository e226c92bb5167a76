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

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.CANFIELD_DRAW_THREE] = () => { _options.ToggleIsCanfieldDrawThree(); IsCanfieldDrawThreeChangedEvent?.Invoke(_options.IsCanfieldDrawThree); },
    };

    /// <summary>A reserve size the game does not offer becomes 13, with a log line.</summary>
    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.CANFIELD_RESERVE_SIZE] = size => { _options.SetCanfieldReserveSize(CanfieldGameController.ValidReserveSize(size)); CanfieldReserveSizeChangedEvent?.Invoke(_options.CanfieldReserveSize); },
    };
}
