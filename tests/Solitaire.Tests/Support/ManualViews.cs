using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Tests.Support;

/// <summary>
/// A card view whose travels and animated flips finish only when the test says so, so the movement queue's
/// order can be checked step by step. Instant flips report back at once, as a real view's do.
/// </summary>
public sealed class ManualCardView : CardUIConnector
{
    private Vector3 _position;

    public List<Move> Started { get; } = [];

    public int Terminations { get; private set; }

    public override Vector3 Position => _position;

    public override void Init(BaseSolitaireObject model, float scale) => card = (Card)model;

    public override void Redraw()
    {
    }

    public override void ChangeCardImage()
    {
    }

    public override void ChangeCardImage(Move move, bool isToChangeInstantly)
    {
        Started.Add(move);
        if (isToChangeInstantly)
            Singletons.Instance!.UIManager!.MoveCompleted(move);
    }

    public override void StartMovement(Move move, Vector3 destination, float speed) => Started.Add(move);

    public override void StartHintMovement(Move move, Vector3 destination, float speed) => Started.Add(move);

    public override void SetHighlight(bool isHighlight)
    {
    }

    public override void SetVisible(bool visible)
    {
    }

    public override void TerminateMovement() => Terminations++;

    public override void AddToDragGroup()
    {
    }

    public override void ChangePosition(Vector3 distanceToAdvance) => _position += distanceToAdvance;

    /// <summary>The view's travel (or flip) ends: it reports the move, as a real view does.</summary>
    public void Finish(Move move) => Singletons.Instance!.UIManager!.MoveCompleted(move);
}

/// <summary>A container view that only counts its redraws.</summary>
public sealed class CountingContainerView : BaseUIConnector
{
    public ContainerType Kind { get; set; } = ContainerType.PILE;

    public override ContainerType ContainerType => Kind;

    public int Redraws { get; private set; }

    public override void Init(BaseSolitaireObject model, float scale)
    {
    }

    public override void Redraw() => Redraws++;

    public override Vector3 GetPositionForCard(int cardPositionInContainer) => new(0, -10 * cardPositionInContainer, cardPositionInContainer);
}
