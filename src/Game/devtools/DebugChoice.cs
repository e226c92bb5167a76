using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Screens;

namespace Solitaire.DevTools;

/// <summary>
/// The developer panel's drop-down: its entries shown one at a time between a previous and a next button. It can
/// be cleared and filled, and its <see cref="value"/> is the index of the entry shown.
/// </summary>
public sealed class DebugChoice : Component
{
    private readonly List<string> _options = [];
    private RichTextLabel _label = null!; // set by Build

    public IReadOnlyList<string> options => _options;

    /// <summary>The index of the entry shown; 0 when there is none.</summary>
    public int value { get; private set; }

    /// <summary>Lays out the previous button, the entry and the next button over the object's rectangle.</summary>
    public static DebugChoice Build(GameObject parent, string name, float minX, float maxX, float minY, float maxY)
    {
        var area = ScreenWidgets.Area(parent, name, minX, maxX, minY, maxY);
        var choice = area.AddComponent<DebugChoice>();
        ScreenWidgets.Button(area, "Previous", 0f, 0.15f, 0f, 1f, "<", () => choice.Step(-1), fontSize: 24);
        ScreenWidgets.Button(area, "Next", 0.85f, 1f, 0f, 1f, ">", () => choice.Step(1), fontSize: 24);
        choice._label = ScreenWidgets.Label(area, "Entry", 0.16f, 0.84f, 0f, 1f, 22);
        return choice;
    }

    public void ClearOptions()
    {
        _options.Clear();
        Show(0);
    }

    public void AddOptions(IEnumerable<string> entries)
    {
        _options.AddRange(entries);
        Show(value);
    }

    /// <summary>Shows the entry at the index (kept inside the list).</summary>
    public void Show(int index)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(index, 0, _options.Count - 1);
        if (_label is not null)
            _label.Text = _options.Count == 0 ? "-" : _options[value];
    }

    /// <summary>Moves to the previous or next entry, going round at either end.</summary>
    public void Step(int direction)
    {
        if (_options.Count > 0)
            Show(((value + direction) % _options.Count + _options.Count) % _options.Count);
    }
}
