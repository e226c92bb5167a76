using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Calculation;

/// <summary>The options of the Calculation edition: the general ones only.</summary>
public sealed class CalculationOptionsManager : BaseOptionsManager
{
}
