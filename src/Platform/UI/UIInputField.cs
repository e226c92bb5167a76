using System.Globalization;
using System.Numerics;
using System.Text;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// A box the player types into. A press on it takes the keyboard; it accepts any printable Unicode character,
/// Backspace and Delete, the arrow keys, Home and End, and Enter for a new line when multi-line. Each edit
/// tells the change listeners; the first time the field is selected it tells the first-selection listeners.
/// Its text shows in a plain label (never read as mark-up), the placeholder while it is empty.
/// The field itself draws the caret while it has the keyboard.
/// </summary>
public sealed class UIInputField : UIElement, IKeyboardHandler
{
    private readonly List<Action<string>> _changed = [];
    private readonly List<Action> _firstSelected = [];
    private string _text = "";
    private int _caret;
    private bool _wasSelected;
    private double _focusTime;

    public UIInputField()
    {
        Color = Color.Transparent;
    }

    /// <summary>The label that shows the text; made as a child when none is set.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public TextLabel? Placeholder { get; set; }

    public bool IsMultiLine { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public Color CaretColor { get; set; } = new(30, 30, 30);

    public bool IsFocused { get; private set; }

    /// <summary>The caret's place, as a count of text elements before it.</summary>
    public int CaretPosition => _caret;

    /// <summary>The text; setting it from code moves the caret to the end and tells no listener.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(value ?? "");
            _caret = ElementCount(_text);
            Show();
        }
    }

    public void AddChangedListener(Action<string> listener) => _changed.Add(listener);
    public void AddFirstSelectedListener(Action listener) => _firstSelected.Add(listener);

    public void RemoveAllListeners()
    {
        _changed.Clear();
        _firstSelected.Clear();
    }

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void Select() => UISystem.For(Engine).Focus(this);

    public void OnFocusGained()
    {
        if (!Interactable)
        {
            UISystem.For(Engine).Focus(null);
            return;
        }
        IsFocused = true;
        _focusTime = Engine.Clock.RealTime;
        if (_wasSelected)
            return;
        _wasSelected = true;
        foreach (var listener in _firstSelected.ToArray())
            Guard(listener);
    }

    public void OnFocusLost() => IsFocused = false;

    public void OnKeys(IReadOnlyList<Key> keys, IReadOnlyList<int> characters)
    {
        if (!Interactable)
            return;
        var elements = Elements(_text);
        var changed = false;
        foreach (var key in keys)
        {
            switch (key)
            {
                case Key.Backspace when _caret > 0:
                    elements.RemoveAt(--_caret);
                    changed = true;
                    break;
                case Key.Delete when _caret < elements.Count:
                    elements.RemoveAt(_caret);
                    changed = true;
                    break;
                case Key.Left:
                    _caret = Math.Max(0, _caret - 1);
                    break;
                case Key.Right:
                    _caret = Math.Min(elements.Count, _caret + 1);
                    break;
                case Key.Home:
                    _caret = 0;
                    break;
                case Key.End:
                    _caret = elements.Count;
                    break;
                case Key.Enter when IsMultiLine && Fits(elements, 1):
                    elements.Insert(_caret++, "\n");
                    changed = true;
                    break;
            }
        }
        foreach (var codepoint in characters)
        {
            if (!Rune.IsValid(codepoint) || Rune.IsControl(new Rune(codepoint)) || !Fits(elements, 1))
                continue;
            var typed = char.ConvertFromUtf32(codepoint);
            // A combining mark joins the letter before it rather than standing alone.
            if (_caret > 0 && CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.NonSpacingMark)
                elements[_caret - 1] += typed;
            else
                elements.Insert(_caret++, typed);
            changed = true;
        }
        if (!changed)
            return;
        _text = string.Concat(elements);
        _focusTime = Engine.Clock.RealTime;
        Show();
        foreach (var listener in _changed.ToArray())
            Guard(() => listener(_text));
    }

    protected internal override void OnCreated()
    {
        if (TextComponent is null)
        {
            var child = GameObject.CreateChild("Text");
            UIRect.Of(child).Stretch();
            TextComponent = child.AddComponent<TextLabel>();
            TextComponent.VerticalAlignment = VerticalAlignment.Middle;
        }
        Show();
    }

    protected internal override void OnDisabled()
    {
        var system = UISystem.For(Engine);
        if (ReferenceEquals(system.Focused, this))
            system.Focus(null);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (!IsFocused || TextComponent is not { } label || !label.IsActiveAndEnabled)
            return;
        // The caret blinks twice a second and stays lit for a moment after each edit.
        if ((Engine.Clock.RealTime - _focusTime) % 1.0 > 0.5)
            return;
        var layout = label.Layout;
        var (lineIndex, before) = CaretLine(layout);
        var labelRect = label.Rect;
        var (min, max) = labelRect.LocalBounds;
        var system = UISystem.For(Engine);
        var font = label.Font ?? system.Fonts.Sans;
        var x = min.X + system.MeasureText(font.Regular, font.WithStandIns(before, false), label.FontSize).X;
        var line = layout.Lines.Count > 0 ? layout.Lines[Math.Min(lineIndex, layout.Lines.Count - 1)] : null;
        var lineHeight = line?.Height ?? label.FontSize * TextLayout.LineHeightFactor;
        var top = label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => max.Y - (max.Y - min.Y - layout.Height) / 2,
            VerticalAlignment.Bottom => min.Y + layout.Height,
            _ => max.Y,
        } - (line?.Top ?? 0);
        var toField = labelRect.WorldMatrix * InverseWorld();
        var a = Vector2.Transform(new Vector2(x, top - lineHeight), toField);
        var b = Vector2.Transform(new Vector2(x + Math.Max(1.5f, label.FontSize / 14f), top), toField);
        context.FillRect(Vector2.Min(a, b), Vector2.Max(a, b), CaretColor);
    }

    private Matrix3x2 InverseWorld()
    {
        Matrix3x2.Invert(Rect.WorldMatrix, out var inverse);
        return inverse;
    }

    /// <summary>The line the caret is on and the text before it on that line.</summary>
    private (int Line, string Before) CaretLine(LaidText layout)
    {
        var before = string.Concat(Elements(_text).Take(_caret));
        var lineStart = before.LastIndexOf('\n');
        var line = before.Count(c => c == '\n');
        var rest = lineStart >= 0 ? before[(lineStart + 1)..] : before;
        return (Math.Min(line, Math.Max(0, layout.Lines.Count - 1)), rest);
    }

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.Text = _text;
            label.WordWrap = IsMultiLine;
        }
        if (Placeholder is { IsDestroyed: false } placeholder && placeholder.GameObject.ActiveSelf != (_text.Length == 0))
            placeholder.GameObject.SetActive(_text.Length == 0);
    }

    private bool Fits(List<string> elements, int more) => CharacterLimit <= 0 || elements.Count + more <= CharacterLimit;

    private string Limit(string text)
    {
        if (!IsMultiLine)
            text = text.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit <= 0)
            return text;
        var elements = Elements(text);
        return elements.Count <= CharacterLimit ? text : string.Concat(elements.Take(CharacterLimit));
    }

    private static List<string> Elements(string text)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
            list.Add((string)e.Current);
        return list;
    }

    private static int ElementCount(string text) => new StringInfo(text).LengthInTextElements;

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, $"A listener of input field '{Name}' failed");
        }
    }
}
