using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Freecell;

/// <summary>
/// The options of the FreeCell edition: besides the general ones, whether a tap may send a card to a cell
/// (default off) and whether foundation cards may be moved back (default on).
/// </summary>
public sealed class FreecellOptionsManager : BaseOptionsManager
{
    public delegate void IsFreecellOneClickToCellsChanged(bool? isFreecellOneClickToCells);

    public delegate void IsFreecellAllowToMoveFromFoundationChanged(bool? isFreecellAllowToMoveFromFoundation);

    public static event IsFreecellOneClickToCellsChanged? IsFreecellOneClickToCellsChangedEvent;

    public static event IsFreecellAllowToMoveFromFoundationChanged? IsFreecellAllowToMoveFromFoundationChangedEvent;

    public override bool? IsFreecellOneClickToCells => _options.IsFreecellOneClickToCells;

    public override bool? IsFreecellAllowToMoveFromFoundation => _options.IsFreecellAllowToMoveFromFoundation;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_FREECELL_ON_CLICK_TO_CELLS] = () => { _options.ToggleIsFreecellOneClickToCells(); IsFreecellOneClickToCellsChangedEvent?.Invoke(_options.IsFreecellOneClickToCells); },
        [OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION] = () =>
        {
            _options.ToggleIsFreecellAllowToMoveFromFoundation();
            IsFreecellAllowToMoveFromFoundationChangedEvent?.Invoke(_options.IsFreecellAllowToMoveFromFoundation);
        },
    };
}
