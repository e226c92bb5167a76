using Solitaire.Platform.Core;

namespace Solitaire.UI.Table;

/// <summary>
/// The pictures of one deck design, carried by the object a deck template builds. <see cref="AllCardsSprites"/>
/// holds four suit lists in the order club, diamond, heart, spade (not the order of the suit values), each
/// with the thirteen faces from ace to king; <see cref="AllCardBacksSprites"/> holds the backs by back id.
/// </summary>
public sealed class DeckSprites : Component
{
    public List<ListOfSprites> AllCardsSprites { get; set; } = [];

    public ListOfSprites AllCardBacksSprites { get; set; } = new([]);
}
