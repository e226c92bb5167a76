using System.Numerics;
using System.Runtime.InteropServices;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// The user-interface part of the frame loop. At input time it finds the front-most element under the pointer
/// and delivers presses, clicks, drags and wheel movement to the nearest handler on that element's object or
/// its parents (never to what lies behind), and hands keys to the focused input. At drawing time it draws the
/// enabled canvases in sort order, each tree parent first, siblings in order.
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>Pointer movement, in pixels, after which a press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private readonly Engine _engine;
    private readonly List<UICanvas> _canvases = [];
    private List<DrawEntry> _entries = [];
    // The list of the walk before, whose slices a subtree unchanged since then takes again.
    private List<DrawEntry> _lastEntries = [];
    private int _walks;
    private bool _reusesUnchanged = true;
    private readonly List<UICanvas> _canvasWalk = [];

    /// <summary>Canvases draw by sort order, and those of one order in the order they were enabled.</summary>
    private static int CanvasOrder(UICanvas a, UICanvas b) => a.SortOrder != b.SortOrder
        ? a.SortOrder.CompareTo(b.SortOrder)
        : a.EnableSerial.CompareTo(b.EnableSerial);
    private readonly UIDrawContext _context;
    private int _serial;
    private Sprite? _white;
    private FontLibrary? _fonts;
    private IRenderer? _measurer;

    // The press under way: its handlers and where it started.
    private bool _isPressed;
    private bool _isDragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private GameObject? _pressTarget;
    private IClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private IPressHandler? _pressHandler;
    private IKeyboardHandler? _focused;

    private UISystem(Engine engine)
    {
        _engine = engine;
        _context = new UIDrawContext(engine.Backend, this);
        FontFolder = engine.Options.FontsFolder ?? FontLibrary.DefaultFolder;
    }

    /// <summary>The engine's user-interface system, added to the frame loop the first time it is asked for.</summary>
    public static UISystem For(Engine engine)
    {
        if (engine.GetSystem<UISystem>() is { } system)
            return system;
        system = new UISystem(engine);
        engine.AddSystem(system);
        return system;
    }

    /// <summary>The colour the window is cleared with before the canvases draw; null leaves it as it is.</summary>
    public Color? ClearColor { get; set; } = Color.Black;

    /// <summary>The folder the fonts are read from (the engine's font option, else the system's); set it before the first text is drawn.</summary>
    public string FontFolder { get; set; }

    /// <summary>The fonts, loaded the first time they are asked for.</summary>
    public FontLibrary Fonts => _fonts ??= FontLibrary.Load(_engine.Backend, FontFolder, _engine.Log);

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The input that holds the keyboard, if any.</summary>
    public IKeyboardHandler? Focused => _focused;

    public bool IsDragging => _isDragging;

    internal Sprite WhiteSprite => _white ??= MakeWhite();

    internal int NextSerial() => ++_serial;

    /// <summary>Changes when text measurement switches from the estimate to the real renderer.</summary>
    internal int MeasureEpoch { get; private set; }

    internal void AddCanvas(UICanvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(UICanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Gives the keyboard to a handler (or takes it away with null).</summary>
    public void Focus(IKeyboardHandler? handler)
    {
        if (ReferenceEquals(handler, _focused))
            return;
        var old = _focused;
        _focused = handler;
        old?.OnFocusLost();
        handler?.OnFocusGained();
    }

    /// <summary>Width and height of a text in pixels at a size, as it will be drawn.</summary>
    public Vector2 MeasureText(IFont font, string text, float size)
    {
        if (_measurer is not null)
            return _measurer.MeasureText(font, text, size, 0f);
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return new Vector2(count * size * 0.55f, size);
    }

    /// <summary>The front-most element that catches the pointer at a window point (y downwards), or null.</summary>
    public UIElement? HitTest(Vector2 screenPoint)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!entry.Catches || !entry.Element.IsActiveAndEnabled)
                continue;
            if (entry.Clip is { } clip && !clip.Contains(screenPoint))
                continue;
            if (!Matrix3x2.Invert(entry.ToScreen, out var inverse))
                continue;
            var local = Vector2.Transform(screenPoint, inverse);
            if (local.X >= entry.Min.X && local.X <= entry.Max.X && local.Y >= entry.Min.Y && local.Y <= entry.Max.Y)
                return entry.Interactable ? entry.Element : null;
        }
        return null;
    }

    public override void ProcessInput(InputSnapshot input)
    {
        BackPressedThisFrame = input.KeysPressed.Contains(Key.Escape);
        var screen = input.PointerPosition;
        var pointerActive = input.PointerPressedThisFrame || input.PointerReleasedThisFrame
                            || input.Wheel != 0 || (_isPressed && screen != _lastPosition);
        if (pointerActive)
            Collect();

        if (input.PointerPressedThisFrame)
            BeginPress(screen);
        if (_isPressed && input.PointerDown || _isPressed && input.PointerReleasedThisFrame)
            TrackMove(screen);
        if (input.PointerReleasedThisFrame && _isPressed)
            EndPress(screen);
        if (input.Wheel != 0)
            DeliverWheel(screen, input.Wheel);

        if (_focused is Component { IsActiveAndEnabled: false })
            Focus(null);
        if (_focused is not null && (input.KeysPressed.Count > 0 || input.Characters.Count > 0))
            _focused.OnKeys(input.KeysPressed, input.Characters);
    }

    public override void Draw(IRenderer renderer)
    {
        if (_measurer is null)
        {
            _measurer = renderer;
            MeasureEpoch++;
        }
        if (ClearColor is { } clear)
            renderer.Clear(clear);
        Collect();
        _context.Renderer = renderer;
        RectF? currentClip = null;
        foreach (var entry in _entries)
        {
            if (entry.Alpha <= 0f || IsClippedAway(entry))
                continue;
            if (entry.Clip != currentClip)
            {
                if (currentClip is not null)
                    renderer.PopClip();
                if (entry.Clip is { } clip)
                    renderer.PushClip(clip);
                currentClip = entry.Clip;
            }
            _context.ToScreen = entry.ToScreen;
            _context.LocalMin = entry.Min;
            _context.LocalMax = entry.Max;
            _context.Alpha = entry.Alpha;
            _context.Clip = entry.Clip;
            try
            {
                entry.Element.Draw(_context);
            }
            catch (Exception ex)
            {
                _engine.Log.Exception(ex, $"{entry.Element.GetType().Name} on '{entry.Element.Name}' failed to draw");
            }
        }
        if (currentClip is not null)
            renderer.PopClip();
    }

    private void BeginPress(Vector2 screen)
    {
        var hit = HitTest(screen);
        _isPressed = true;
        _isDragging = false;
        _pressPosition = screen;
        _lastPosition = screen;
        _pressTarget = hit?.GameObject;
        _clickHandler = FindHandler<IClickHandler>(_pressTarget);
        _dragHandler = FindHandler<IDragHandler>(_pressTarget);
        _pressHandler = FindHandler<IPressHandler>(_pressTarget);
        Focus(FindHandler<IKeyboardHandler>(_pressTarget));
        _pressHandler?.OnPressed(MakeEvent(screen, Vector2.Zero));
    }

    private void TrackMove(Vector2 screen)
    {
        if (screen == _lastPosition)
            return;
        var delta = ToWorldDelta(screen - _lastPosition);
        if (!_isDragging && _dragHandler is not null && Vector2.Distance(screen, _pressPosition) >= DragThreshold)
        {
            if (IsGone(_dragHandler))
            {
                _dragHandler = null;
            }
            else
            {
                _isDragging = true;
                _dragHandler.OnDragBegan(MakeEvent(screen, delta));
            }
        }
        if (_isDragging && _dragHandler is not null && !IsGone(_dragHandler))
            _dragHandler.OnDragged(MakeEvent(screen, delta));
        _lastPosition = screen;
    }

    private void EndPress(Vector2 screen)
    {
        var e = MakeEvent(screen, Vector2.Zero);
        if (_pressHandler is not null && !IsGone(_pressHandler))
            _pressHandler.OnReleased(e);
        if (_isDragging)
        {
            if (_dragHandler is not null && !IsGone(_dragHandler))
                _dragHandler.OnDragEnded(e);
        }
        else if (_clickHandler is not null && !IsGone(_clickHandler)
                 && ReferenceEquals(FindHandler<IClickHandler>(HitTest(screen)?.GameObject), _clickHandler))
        {
            _clickHandler.OnClicked(e);
        }
        _isPressed = false;
        _isDragging = false;
        _pressTarget = null;
        _clickHandler = null;
        _dragHandler = null;
        _pressHandler = null;
    }

    private void DeliverWheel(Vector2 screen, float wheel)
    {
        var target = HitTest(screen)?.GameObject;
        FindHandler<IWheelHandler>(target)?.OnWheel(new PointerEvent
        {
            Position = ToWorld(screen), ScreenPosition = screen, Wheel = wheel, Target = target,
            PressPosition = ToWorld(screen),
        });
    }

    private PointerEvent MakeEvent(Vector2 screen, Vector2 delta) => new()
    {
        Position = ToWorld(screen),
        ScreenPosition = screen,
        Delta = delta,
        PressPosition = ToWorld(_pressPosition),
        Target = _pressTarget,
    };

    private Vector2 ToWorld(Vector2 screen) => new(screen.X, _engine.ScreenHeight - screen.Y);

    private static Vector2 ToWorldDelta(Vector2 screenDelta) => new(screenDelta.X, -screenDelta.Y);

    private static bool IsGone(object handler) => handler is Component { IsActiveAndEnabled: false };

    /// <summary>The first live component of a kind on the object or its parents.</summary>
    private static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
            foreach (var c in node.Components)
                if (c is T handler && c.IsActiveAndEnabled)
                    return handler;
        return null;
    }

    /// <summary>
    /// Lists the elements to draw this frame, in drawing order, with their place on screen. A subtree whose
    /// objects changed nothing the walk reads (<see cref="GameObject.DrawRevision"/>) and whose parent frame is
    /// the one of the last walk takes its part of the last list as it was: a window at rest, or one strip
    /// sliding, walks only the objects on the way to what changed.
    /// </summary>
    private void Collect()
    {
        (_entries, _lastEntries) = (_lastEntries, _entries);
        _entries.Clear();
        _walks++;
        WalkCanvases();
    }

    /// <summary>The elements a walk of every object finds, taking nothing from an earlier walk; for tests.</summary>
    internal DrawEntry[] WalkEverything()
    {
        var (entries, reuses) = (_entries, _reusesUnchanged);
        _entries = [];
        _reusesUnchanged = false;
        try
        {
            WalkCanvases();
            return [.. _entries];
        }
        finally
        {
            (_entries, _reusesUnchanged) = (entries, reuses);
        }
    }

    /// <summary>The elements the last walk listed, in drawing order; for tests.</summary>
    internal DrawEntry[] CollectedEntries()
    {
        Collect();
        return [.. _entries];
    }

    private void WalkCanvases()
    {
        SortCanvases();
        float screenHeight = _engine.ScreenHeight;
        var flip = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, screenHeight);
        // A copy to walk: drawing never adds canvases, but a list being sorted again must not move under the walk.
        _canvasWalk.Clear();
        _canvasWalk.AddRange(_canvases);
        foreach (var canvas in _canvasWalk)
        {
            if (!canvas.IsActiveAndEnabled || HasCanvasAbove(canvas.GameObject))
                continue;
            var scale = canvas.ScaleFactor;
            var root = Matrix3x2.CreateScale(scale) * flip;
            CollectNode(canvas.GameObject, root, Vector2.Zero, canvas.Size, 1f, null, true, true);
        }
    }

    /// <summary>
    /// Puts the canvases in drawing order by insertion: there are a handful, nearly always in order already,
    /// and the list's own sort makes a delegate on every call.
    /// </summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && CanvasOrder(_canvases[j], canvas) > 0; j--)
                _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = canvas;
        }
    }

    private void CollectNode(GameObject node, Matrix3x2 parentToScreen, Vector2 parentMin, Vector2 parentSize,
        float alpha, RectF? clip, bool interactable, bool catches)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        var frame = new WalkFrame(parentToScreen, parentMin, parentSize, alpha, clip, interactable, catches);
        var revision = node.DrawRevision;
        var start = _entries.Count;
        if (!_reusesUnchanged)
        {
            CollectOwnAndChildren(node, frame);
            return;
        }
        if (node.DrawWalkNote is WalkNote note && note.Walk == _walks - 1 && note.Revision == revision && note.Frame == frame)
        {
            _entries.AddRange(CollectionsMarshal.AsSpan(_lastEntries).Slice(note.Start, note.Count));
            note.Walk = _walks;
            note.Start = start;
            return;
        }
        CollectOwnAndChildren(node, frame);
        if (node.DrawWalkNote is not WalkNote kept)
            node.DrawWalkNote = kept = new WalkNote();
        kept.Walk = _walks;
        kept.Revision = revision;
        kept.Frame = frame;
        kept.Start = start;
        kept.Count = _entries.Count - start;
    }

    /// <summary>What a subtree is walked with: the place, size, alpha, clip and input flags its parent hands down.</summary>
    private readonly record struct WalkFrame(Matrix3x2 ToScreen, Vector2 Min, Vector2 Size, float Alpha, RectF? Clip,
        bool Interactable, bool Catches);

    /// <summary>Where a subtree's entries lie in the list of the walk that listed them, and what it was walked with.</summary>
    private sealed class WalkNote
    {
        public int Walk;
        public int Revision;
        public WalkFrame Frame;
        public int Start;
        public int Count;
    }

    /// <summary>Objects the walks looked at themselves rather than taking their subtree from the walk before.</summary>
    internal int ObjectsWalked { get; private set; }

    private void CollectOwnAndChildren(GameObject node, in WalkFrame frame)
    {
        ObjectsWalked++;
        var (parentToScreen, parentMin, parentSize, alpha, clip, interactable, catches) = frame;
        var toScreen = parentToScreen;
        var min = parentMin;
        var size = parentSize;
        var hasClip = false;
        // Over spans of the object's lists: read-only views would make enumerators on the heap, or be read
        // through their interface element by element. Drawing changes no object's lists.
        var components = node.ComponentSpan;
        for (var i = 0; i < components.Length; i++)
        {
            switch (components[i])
            {
                case UIRect rect:
                    size = rect.SizeIn(parentSize);
                    toScreen = rect.LocalMatrixIn(parentMin, parentSize) * parentToScreen;
                    min = -size * rect.Pivot;
                    break;
                case UIGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    catches &= group.CatchesInput;
                    break;
                case UIClip { IsActiveAndEnabled: true }:
                    hasClip = true;
                    break;
            }
        }
        var max = min + size;
        if (hasClip)
        {
            var box = ScreenQuad.From(toScreen, min, max).Bounds;
            clip = clip is { } outer ? Intersect(outer, box) : box;
        }
        for (var i = 0; i < components.Length; i++)
            if (components[i] is UIElement { IsActiveAndEnabled: true } element)
                _entries.Add(new DrawEntry(element, toScreen, min, max, alpha, clip, interactable, catches && element.HitTarget));
        foreach (var child in node.ChildSpan)
            CollectNode(child, toScreen, min, size, alpha, clip, interactable, catches);
    }

    private static bool HasCanvasAbove(GameObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<UICanvas>() is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Whether an element lies wholly outside its clip (a tile scrolled out of its strip or below the page's
    /// fold), with a margin of its own size on every side for text or a turn that reaches past its box: it would
    /// show nothing, so it is not drawn, and a label there is not laid out until it comes into view.
    /// </summary>
    private static bool IsClippedAway(in DrawEntry entry)
    {
        if (entry.Clip is not { } clip)
            return false;
        var box = ScreenQuad.From(entry.ToScreen, entry.Min, entry.Max).Bounds;
        return box.X + box.Width * 2 < clip.X || box.X - box.Width > clip.Right
            || box.Y + box.Height * 2 < clip.Y || box.Y - box.Height > clip.Bottom;
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.Right, b.Right);
        var bottom = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static Sprite MakeWhite()
    {
        var image = new Image(1, 1);
        image.SetPixel(0, 0, Color.White);
        return new Sprite(image, "white");
    }

    internal readonly record struct DrawEntry(
        UIElement Element, Matrix3x2 ToScreen, Vector2 Min, Vector2 Max, float Alpha, RectF? Clip,
        bool Interactable, bool Catches);
}
