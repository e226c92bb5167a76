using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Settings shared by an object and everything below it: an alpha that multiplies down the tree, whether the
/// controls below react (<see cref="Interactable"/>; they still hide what lies behind them), and whether they
/// catch the pointer at all (<see cref="CatchesInput"/>; off, the pointer passes through to what lies behind).
/// </summary>
public sealed class UIGroup : Component
{
    // Each setting the drawing walk reads tells the object when it changes.
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _catchesInput = true;

    public float Alpha
    {
        get => _alpha;
        set => SetDrawn(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable { get => _interactable; set => SetDrawn(ref _interactable, value); }

    public bool CatchesInput { get => _catchesInput; set => SetDrawn(ref _catchesInput, value); }
}
