using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// A control that runs its click listeners when clicked while <see cref="Interactable"/>. It shows its state
/// by tinting the picture on its object: darker while held down, faded while not interactable.
/// </summary>
public sealed class UIButton : Component, IClickHandler, IPressHandler
{
    private readonly List<Action> _listeners = [];
    private bool _isHeld;

    public bool Interactable { get; set; } = true;

    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>The listeners, in the order they were added.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"A click listener of button '{Name}' failed");
            }
        }
    }

    /// <summary>The tint its picture shows now, multiplied with the picture's own colour when drawn.</summary>
    public Color StateTint => !Interactable ? DisabledTint : _isHeld ? PressedTint : Color.White;

    public void OnClicked(PointerEvent e) => Click();

    public void OnPressed(PointerEvent e) => _isHeld = Interactable;

    public void OnReleased(PointerEvent e) => _isHeld = false;

    protected internal override void OnDisabled() => _isHeld = false;
}
