using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>Where a game type's statistics live: its category's game group and its index in the category list.</summary>
public sealed record StatisticsDictionaryData(SolitaireGroupType SolitaireGroupType, int Position);
