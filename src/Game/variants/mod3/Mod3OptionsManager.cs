using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Mod3;

/// <summary>The options of the Mod3 edition: besides the general ones, whether uncovered Aces go to the foundation by themselves (on by default).</summary>
public sealed class Mod3OptionsManager : BaseOptionsManager
{
    public delegate void IsMod3AutoMoveChanged(bool? isMod3AutoMove);

    public static event IsMod3AutoMoveChanged? IsMod3AutoMoveChangedEvent;

    public override bool? IsMod3AutoMove => _options.IsMod3AutoMove;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_MOD3_AUTO_MOVE] = () => { _options.ToggleIsMod3AutoMove(); IsMod3AutoMoveChangedEvent?.Invoke(_options.IsMod3AutoMove); },
    };
}
