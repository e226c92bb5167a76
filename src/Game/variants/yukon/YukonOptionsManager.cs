using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Yukon;

/// <summary>The options of the Yukon edition: besides the general ones, the Russian style (piles built down in suit), off by default.</summary>
public sealed class YukonOptionsManager : BaseOptionsManager
{
    public static event IsYukonRussianStyleChanged? IsYukonRussianStyleChangedEvent;

    public override bool? IsYukonRussianStyle => _options.IsYukonRussianStyle;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_YUKON_RUSSIAN_STYLE] = () => { _options.ToggleIsYukonRussianStyle(); IsYukonRussianStyleChangedEvent?.Invoke(_options.IsYukonRussianStyle); },
    };
}
