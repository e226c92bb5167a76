using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Gypsy;

/// <summary>The options of the Gypsy edition: the general ones only.</summary>
public sealed class GypsyOptionsManager : BaseOptionsManager
{
}
