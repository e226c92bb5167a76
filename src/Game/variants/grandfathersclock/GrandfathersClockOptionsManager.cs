using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>The options of the Grandfather's Clock edition: the general ones only.</summary>
public sealed class GrandfathersClockOptionsManager : BaseOptionsManager
{
}
