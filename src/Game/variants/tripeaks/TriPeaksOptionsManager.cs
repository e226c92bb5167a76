using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.TriPeaks;

/// <summary>The options of the TriPeaks edition: the general ones only; TriPeaks has no rule option.</summary>
public sealed class TriPeaksOptionsManager : BaseOptionsManager
{
}
