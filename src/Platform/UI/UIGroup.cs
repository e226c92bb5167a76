using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// Settings shared by an object and everything below it: an alpha that multiplies down the tree, whether the
/// controls below react (<see cref="Interactable"/>; they still hide what lies behind them), and whether they
/// catch the pointer at all (<see cref="CatchesInput"/>; off, the pointer passes through to what lies behind).
/// </summary>
public sealed class UIGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool CatchesInput { get; set; } = true;
}
