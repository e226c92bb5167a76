using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and tells the listeners. Its mark object, when set,
/// is shown while on; screens that draw their own on and off pictures set them from the value.
/// </summary>
public sealed class UIToggle : Component, IClickHandler
{
    private readonly List<Action<bool>> _listeners = [];
    private bool _isOn;
    private GameObject? _mark;

    public bool Interactable { get; set; } = true;

    /// <summary>An object shown while the toggle is on, hidden while it is off.</summary>
    public GameObject? Mark
    {
        get => _mark;
        set
        {
            _mark = value;
            ShowMark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without telling the listeners (when a screen shows a stored setting).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void AddListener(Action<bool> listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void OnClicked(PointerEvent e)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    protected internal override void OnEnabled() => ShowMark();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowMark();
        if (!notify)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"A listener of toggle '{Name}' failed");
            }
        }
    }

    private void ShowMark()
    {
        if (_mark is { IsDestroyed: false } mark && mark.ActiveSelf != _isOn)
            mark.SetActive(_isOn);
    }
}
