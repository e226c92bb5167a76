using System.Collections;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Physics;
using Solitaire.Platform.UI;
using Solitaire.Services;

namespace Solitaire.UI.Table;

/// <summary>
/// A card on the table. Taps and drags become calls on the controller and the UI manager; while it is dragged
/// it keeps the drop-zone markers it touches, in the order it touched them; it plays the travel, hint and flip
/// animations the movement queue asks for and reports each finished one to the UI manager.
/// </summary>
public class Card2DUIConnector : CardUIConnector, IClickHandler, IDragHandler, ITriggerHandler
{
    public float durationOfFlipAnimation = 0.2f;
    public float minimumDurationOfMovementAnimation = 0.1f;
    public float maximumDurationOfMovementAnimation = 0.45f;
    public float minimumDurationOfHintAnimation = 0.35f;
    public float maximumDurationOfHintAnimation = 0.8f;
    public float durationOfChangeHintAlpha = 0.3f;
    public float delayBetweenHints = 0.2f;

    public UIImage image = null!;
    public Color highlightedColor = Color.White;
    public Color notHighlightedColor = new(215, 215, 215);
    public Color selectedColor = new(255, 214, 90);
    public Color hintCardColor = new(255, 250, 200);
    public float hintCardAlpha = 0.8f;

    private readonly List<BaseSolitaireObject> _dropZonesInCollision = [];
    private Routine? _movementRoutine;
    private Vector3 _positionBeforeMovementInGroupStarted;
    private bool? _isHighlighted;
    private bool _isSelected;
    private TriggerArea? _contactArea;

    public Card Card => card;

    /// <summary>The containers of the markers the card touches, in the order they were touched.</summary>
    public IReadOnlyList<BaseSolitaireObject> DropZonesInCollision => _dropZonesInCollision;

    public bool? IsHighlighted => _isHighlighted;

    public override Vector3 Position => WorldPosition;

    protected override void OnCreated()
    {
        _contactArea = GetComponent<TriggerArea>();
        if (_contactArea is not null)
            _contactArea.Enabled = false;
    }

    protected override void OnDisabled() => StopAllRoutines();

    public override void Init(BaseSolitaireObject model, float scale)
    {
    }

    /// <summary>Binds the view to its card at a place and scale and shows the card's face or back.</summary>
    public void Init(BaseSolitaireObject model, bool isInstantExecution, Vector3 position, float scale)
    {
        WorldPosition = position;
        card = (Card)model;
        ChangeCardImage();
        SetScale(scale);
    }

    public override void AdjustToLayout(float scale) => SetScale(scale);

    public override void Redraw()
    {
    }

    public override void ChangeCardImage()
    {
        if (UIManager is { } ui)
            image.Sprite = ui.GetCardImage(card.Suit, card.Rank, card.IsFacingFront);
    }

    public override void ChangeCardImage(Move move, bool isToChangeInstantly)
    {
        if (isToChangeInstantly)
        {
            ChangeCardImage();
            UIManager?.MoveCompleted(move);
            return;
        }
        var sprite = UIManager?.GetCardImage(card.Suit, card.Rank, card.IsFacingFront);
        _movementRoutine = StartRoutine(Flip(move, sprite));
    }

    /// <summary>
    /// Shows whether the card can be picked up: a marked card takes the highlighted colour; an unmarked one the
    /// other colour, so the cards that cannot move look a little dimmer.
    /// </summary>
    public override void SetHighlight(bool isHighlight)
    {
        Log.Warning("Card is forced to highlight!!!!");
        if (_isHighlighted == isHighlight)
            return;
        _isHighlighted = isHighlight;
        ShowMarks();
    }

    /// <summary>A chosen card takes the selection colour over its draggable mark; dropped, it shows the draggable mark again.</summary>
    public override void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        ShowMarks();
    }

    public bool IsSelected => _isSelected;

    private void ShowMarks() =>
        image.Color = _isSelected ? selectedColor : _isHighlighted == false ? notHighlightedColor : highlightedColor;

    public override void SetVisible(bool visible) => GameObject.SetActive(visible);

    public override void StartMovement(Move move, Vector3 destination, float speed) =>
        _movementRoutine = StartRoutine(MovementAnimation(move, destination, speed));

    public override void StartHintMovement(Move move, Vector3 destination, float speed) =>
        _movementRoutine = StartRoutine(HintAnimation(move, destination, speed));

    public override void TerminateMovement()
    {
        StopRoutine(_movementRoutine);
        _movementRoutine = null;
    }

    public void MovementStarted()
    {
        Log.Debug($"{card} MovementStarted");
        IsInMovement = true;
    }

    public override void MovementEnded()
    {
        Log.Debug($"{card} MovementEnded");
        base.MovementEnded();
        SetContactArea(false);
    }

    public override void AddToDragGroup()
    {
        _positionBeforeMovementInGroupStarted = WorldPosition;
        GameObject.SetAsLastSibling();
        MovementStarted();
        SetContactArea(true);
    }

    public override void ChangePosition(Vector3 distanceToAdvance) => WorldPosition += distanceToAdvance;

    public override void NonDraggableAnimationFinished()
    {
        base.NonDraggableAnimationFinished();
        WorldPosition = _positionBeforeMovementInGroupStarted;
        SetContactArea(false);
    }

    /// <summary>Any input on the card counts as a move attempt: hints end and the clock starts.</summary>
    public void ActionsWhenAnyInputOnCardPerformed() => Game?.MoveWasAttempted();

    public void OnClicked(PointerEvent e) => HandleClick(e);

    /// <summary>A tap reaches the controller unless the card moves, a drag runs, or a queued move of the card is unfinished.</summary>
    public override void HandleClick(PointerEvent pointerEvent)
    {
        ActionsWhenAnyInputOnCardPerformed();
        if (IsInMovement || UIManager is not { } ui || ui.IsDragInProcess || ui.IsCardHaveExecutingMovement(this))
            return;
        Game?.CardClicked(card);
    }

    public void OnDragBegan(PointerEvent e) => HandleBeginDrag(e);

    public void OnDragged(PointerEvent e) => HandleDrag(e);

    public void OnDragEnded(PointerEvent e) => HandleEndDrag(e);

    /// <summary>A drag starts only on a still card that the controller lets go, while nothing is dragged or playing.</summary>
    public void HandleBeginDrag(PointerEvent pointerEvent)
    {
        ActionsWhenAnyInputOnCardPerformed();
        if (IsInMovement || UIManager is not { } ui || ui.IsDragInProcess || ui.IsMovementInProcess)
            return;
        if (Game is not { } game || !game.IsDraggable(card))
            return;
        ui.DragStarted(this);
        // The pointer travelled a few pixels before the press became a drag; the card catches up with it.
        var lag = pointerEvent.Position - pointerEvent.PressPosition - pointerEvent.Delta;
        if (IsInMovement && lag != Vector2.Zero)
            ui.CardBeingDragged(new Vector3(lag, 0));
    }

    public void HandleDrag(PointerEvent pointerEvent)
    {
        if (!IsInMovement || UIManager is not { IsDragInProcess: true } ui)
            return;
        ui.CardBeingDragged(new Vector3(pointerEvent.Delta.X, pointerEvent.Delta.Y, 0));
    }

    /// <summary>The card goes to the container of the marker touched last that it still touches, or back.</summary>
    public void HandleEndDrag(PointerEvent pointerEvent)
    {
        if (!IsInMovement || UIManager is not { IsDragInProcess: true } ui)
            return;
        var destination = _dropZonesInCollision.Count > 0 ? _dropZonesInCollision[^1] : null;
        ui.DragEnded(this, destination);
        _dropZonesInCollision.Clear();
    }

    public void OnTriggerEntered(TriggerArea own, TriggerArea other)
    {
        if (other.GetComponent<DropZoneUIConnector>() is { } marker)
            _dropZonesInCollision.Add(marker.Container);
    }

    public void OnTriggerExited(TriggerArea own, TriggerArea other)
    {
        if (other.GetComponent<DropZoneUIConnector>() is { } marker)
            _dropZonesInCollision.Remove(marker.Container);
    }

    /// <summary>How long a travel over that distance lasts: the distance over the screen diagonal and the speed, within the bounds.</summary>
    public float TravelDuration(Vector3 origin, Vector3 destination, float speed, float minimum, float maximum)
    {
        var distance = Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(destination.X, destination.Y));
        var diagonal = MathF.Sqrt((float)Engine.ScreenWidth * Engine.ScreenWidth + (float)Engine.ScreenHeight * Engine.ScreenHeight);
        var duration = diagonal > 0 && speed > 0 ? distance / diagonal / speed : 0f;
        return Math.Min(Math.Max(duration, minimum), maximum);
    }

    /// <summary>6t^5 - 15t^4 + 10t^3 of the way from a to b, t clamped to 0..1, in each component.</summary>
    public static Vector3 SmootherStep(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = t * t * t * (t * (t * 6f - 15f) + 10f);
        return a + (b - a) * s;
    }

    private IEnumerator MovementAnimation(Move move, Vector3 destination, float speed)
    {
        MovementStarted();
        GameObject.SetAsLastSibling();
        // A dealt card is seen leaving the deck: it waits there while the loading screen still covers the
        // table, and its travel is timed from the frame after it first showed at the deck, so painting the
        // card art on that frame takes none of the travel's time.
        if (move.Origin == ContainerType.DECK)
        {
            do
                yield return null;
            while (UIManager is { IsLoadingScreenShown: true });
        }
        yield return Travel(destination, speed, minimumDurationOfMovementAnimation, maximumDurationOfMovementAnimation);
        WorldPosition = destination;
        _movementRoutine = null;
        MovementEnded();
        UIManager?.MoveCompleted(move);
    }

    private IEnumerator HintAnimation(Move move, Vector3 destination, float speed)
    {
        MovementStarted();
        GameObject.SetAsLastSibling();
        image.Color = hintCardColor with { A = AlphaByte(hintCardAlpha) };
        // The copy is not put exactly on the destination: it fades where its travel ended.
        yield return Travel(destination, speed, minimumDurationOfHintAnimation, maximumDurationOfHintAnimation);
        yield return Wait.Seconds(delayBetweenHints);
        var fadeStart = Engine.Clock.Time;
        var fadeEnd = fadeStart + durationOfChangeHintAlpha;
        while (Engine.Clock.Time < fadeEnd)
        {
            var t = durationOfChangeHintAlpha > 0 ? Math.Clamp((float)((Engine.Clock.Time - fadeStart) / durationOfChangeHintAlpha), 0f, 1f) : 1f;
            image.Color = hintCardColor with { A = AlphaByte(hintCardAlpha * (1 - t)) };
            yield return null;
        }
        _movementRoutine = null;
        MovementEnded();
        UIManager?.MoveCompleted(move);
    }

    /// <summary>Once per frame (the first time at once) the view moves along the smoothed way from where it stands.</summary>
    private IEnumerator Travel(Vector3 destination, float speed, float minimum, float maximum)
    {
        var origin = WorldPosition;
        var duration = TravelDuration(origin, destination, speed, minimum, maximum);
        var start = Engine.Clock.Time;
        var end = start + duration;
        while (Engine.Clock.Time < end)
        {
            WorldPosition = SmootherStep(origin, destination, (float)((Engine.Clock.Time - start) / duration));
            yield return null;
        }
    }

    private IEnumerator Flip(Move move, Sprite? sprite)
    {
        yield return RotateAroundYAxis(durationOfFlipAnimation * 0.5f, 90f);
        image.Sprite = sprite;
        yield return RotateAroundYAxis(durationOfFlipAnimation * 0.5f, -90f);
        _movementRoutine = null;
        UIManager?.MoveCompleted(move);
    }

    /// <summary>Turns the card about its vertical axis by the angle over the duration, ending exactly at the turned angle.</summary>
    private IEnumerator RotateAroundYAxis(float duration, float angle)
    {
        var startAngle = Transform.LocalRotation.Y;
        var elapsed = 0f;
        while (true)
        {
            var current = Transform.LocalRotation.Y;
            if (Math.Abs(current - startAngle) >= Math.Abs(angle) || duration <= 0)
            {
                Transform.LocalRotation = new Vector3(0, startAngle + angle, 0);
                yield break;
            }
            Transform.LocalRotation = new Vector3(0, startAngle + angle * Math.Min(elapsed / duration, 1f), 0);
            elapsed += Engine.Clock.DeltaTime;
            yield return null;
        }
    }

    private void SetContactArea(bool isOn)
    {
        if (_contactArea is not null && !_contactArea.IsDestroyed)
            _contactArea.Enabled = isOn;
        if (!isOn)
            _dropZonesInCollision.Clear();
    }

    private static byte AlphaByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255);
}
