using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.AcesUp;

/// <summary>The options of the Aces Up edition: the general ones only; Aces Up has no rule option.</summary>
public sealed class AcesUpOptionsManager : BaseOptionsManager
{
}
