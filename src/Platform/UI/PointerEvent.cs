using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>What the pointer did, as handed to the handlers. Positions are window pixels with y upwards.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>The same point with y downwards, as the window reports it.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>Movement since the previous pointer event of this press, y upwards.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the button went down, y upwards.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel movement; positive is away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>The object whose element the pointer hit, or null.</summary>
    public GameObject? Target { get; init; }
}

/// <summary>Receives a click: press and release over the same object without a drag in between.</summary>
public interface IClickHandler
{
    void OnClicked(PointerEvent e);
}

/// <summary>Receives a drag that began over it: its start, each movement and its end.</summary>
public interface IDragHandler
{
    void OnDragBegan(PointerEvent e);
    void OnDragged(PointerEvent e);
    void OnDragEnded(PointerEvent e);
}

/// <summary>Receives the pointer going down over it and the release that follows, wherever it happens.</summary>
public interface IPressHandler
{
    void OnPressed(PointerEvent e);
    void OnReleased(PointerEvent e);
}

/// <summary>Receives mouse-wheel movement while the pointer is over it.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent e);
}
