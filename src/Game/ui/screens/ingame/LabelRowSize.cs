using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// Keeps the labels of one row of the bar at one size. Each label shrinks to fit its own field as a label does
/// alone; the row then takes the smallest of those sizes, so that one long word ("Options", "Rückgängig") does
/// not leave its label smaller than its neighbours. Only a label whose text, field or size changed is laid out
/// again, so a frame where nothing changed does no work.
/// </summary>
public sealed class LabelRowSize
{
    private readonly RichTextLabel[] _labels;
    private readonly float[] _sizes;
    private readonly float[] _fitted;
    private readonly (string Text, float Width, float Height, float Size, bool Shown)[] _seen;

    public LabelRowSize(params RichTextLabel[] labels)
    {
        _labels = labels;
        _sizes = [.. labels.Select(l => l.FontSize)];
        _fitted = new float[labels.Length];
        _seen = new (string, float, float, float, bool)[labels.Length];
    }

    /// <summary>The size every label of the row is drawn at, as last set by <see cref="Apply"/>.</summary>
    public float Size { get; private set; }

    /// <summary>Multiplies the size each label asks for (a change of language passes the ratio of its font scales).</summary>
    public void Scale(float factor)
    {
        for (var i = 0; i < _sizes.Length; i++)
            _sizes[i] *= factor;
    }

    /// <summary>Sets every label of the row to the smallest size any of them needs to fit its field.</summary>
    public void Apply()
    {
        var changed = false;
        for (var i = 0; i < _labels.Length; i++)
        {
            var label = _labels[i];
            var size = label.Rect.Size;
            // A hidden label or one without a field yet leaves the row's size to the others.
            var shown = label.GameObject.ActiveInHierarchy && size.X > 0 && size.Y > 0;
            var seen = (label.Text ?? "", size.X, size.Y, _sizes[i], shown);
            if (seen == _seen[i])
                continue;
            _seen[i] = seen;
            changed = true;
            if (!shown)
            {
                _fitted[i] = float.MaxValue;
                continue;
            }
            // Laid out alone at the size it asks for, the label shrinks as far as its own text needs.
            label.FontSize = _sizes[i];
            _fitted[i] = label.Layout.FontSize;
        }
        if (!changed)
            return;
        var smallest = float.MaxValue;
        for (var i = 0; i < _labels.Length; i++)
            smallest = Math.Min(smallest, Math.Min(_fitted[i], _sizes[i]));
        Size = smallest;
        foreach (var label in _labels)
            label.FontSize = smallest;
    }
}
