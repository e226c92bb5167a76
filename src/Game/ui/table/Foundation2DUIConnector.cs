using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>
/// A foundation on the table: its cards stacked on it, under them the empty-foundation picture (hidden where
/// the layout says so) and, in the games that want it, a label with the next rank wanted.
/// </summary>
public class Foundation2DUIConnector : FoundationUIConnector
{
    public UIImage? image;
    public Sprite?[] placeHolders = [];
    public RichTextLabel? nextRankText;

    public override void Init(BaseSolitaireObject model, float scale)
    {
        Foundation = (Foundation)model;
        SetScale(scale);
        if (image is not null && placeHolders.Length > 0)
            image.Sprite = placeHolders[0];
    }

    /// <summary>Takes the placeholder picture of the rank when the view has one for it.</summary>
    public override void SetPlaceholderForRank(Rank rank)
    {
        if (image is not null && (int)rank >= 0 && (int)rank < placeHolders.Length && placeHolders[(int)rank] is { } sprite)
            image.Sprite = sprite;
    }

    public override void AdjustToLayout(float scale)
    {
        SetTransform(ContainerType.FOUNDATION, Foundation.Id, scale);
        image?.GameObject.SetActive(Layout.IsEmptyFoundationVisible());
        Redraw();
    }

    public override void Redraw() => Redraw(Foundation);

    public override Vector3 GetPositionForCard(int cardPositionInContainer) =>
        StackedPosition(ContainerType.FOUNDATION, Foundation.CardsCount - 1);

    public override Vector3? GetNextTopCardPosition() => StackedPosition(ContainerType.FOUNDATION, Foundation.CardsCount);

    public override void UpdateNextRankDisplay(Rank? nextRank)
    {
        if (nextRankText is null)
            return;
        if (nextRank is not { } rank)
        {
            nextRankText.Text = "";
            return;
        }
        nextRankText.GameObject.SetActive(true);
        nextRankText.Text = NextRankText(rank);
    }

    /// <summary>"1" for the ace up to "10", then "J", "Q", "K".</summary>
    public static string NextRankText(Rank rank) =>
        (int)rank >= 10 ? Ranks[(int)rank - 10] : ((int)rank + 1).ToString(CultureInfo.InvariantCulture);
}
