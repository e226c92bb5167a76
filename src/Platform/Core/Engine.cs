using System.Collections;
using System.Reflection;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Device;
using Solitaire.Platform.Storage;

namespace Solitaire.Platform.Core;

/// <summary>
/// The running engine: the backend, the frame loop and the services of the platform. One frame, in order:
/// a pending scene load advances, input is read and handed to the systems, the main-thread queue drains,
/// components start and run their frame calls (then their late frame calls), routines advance, systems run
/// their after-routines step (tweens, trigger contacts), the frame is drawn, end-of-frame routines resume,
/// and the preference store is written when its schedule says so.
/// With <see cref="RestsWhenIdle"/> on, a frame that would look as the one on the screen is not drawn, and
/// while no input arrives and nothing animates the loop waits instead of running sixty frames a second.
/// </summary>
public sealed class Engine : IDisposable
{
    public const string PreferenceFileName = "preferences.json";

    private readonly List<EngineSystem> _systems = [];
    private readonly List<Component> _frameList = [];
    // The live components whose type has a frame call (or a late one) of its own, in tree order: most have none.
    private readonly List<Component> _updateList = [];
    private readonly List<Component> _lateUpdateList = [];
    private readonly Dictionary<Type, (bool Update, bool LateUpdate)> _frameCallsOf = [];
    private int _treeChanges;
    private int _frameListChanges = -1;
    private readonly FrameHashRenderer _frameHash = new();
    private bool _mustPresent = true;
    /// <summary>
    /// Where the screen was moved by shifted frames and the drawing buffer was not: the next frame that changes
    /// the picture otherwise redraws it too. Until then nothing reads the buffer there (a partial frame presents
    /// only what it redrew; runs that take screenshots do not rest, so never shift).
    /// </summary>
    private RectF? _behindScreen;
    private int _scenesHandedBack = -1;
    private InputSnapshot _lastInput = InputSnapshot.Empty;
    private readonly Func<bool> _hasPosted;
    private int _targetFrameRate = -1;
    private bool _verticalSync;
    private bool _quitRequested;
    private bool _hasQuit;
    private bool _disposed;

    public Engine(IBackend backend, EngineOptions options)
    {
        Backend = backend;
        Options = options;
        Log = new EngineLog();
        Clock = new FrameClock();
        MainThread = new MainThreadQueue(Log);
        Routines = new RoutineScheduler(Log);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry();
        Prefs = new PreferenceStore(
            options.DataFolder is null ? null : Path.Combine(options.DataFolder, PreferenceFileName), Log);
        SaveSchedule = new PreferenceSaveSchedule(Prefs);
        Resources = new ResourceStore(options.AssetsFolder, Log);
        Random = options.Random ?? new SystemRandomSource();
        Device = new DeviceInfo(Prefs, options.SystemLanguage);
        Opener = new SystemOpener(Log) { LaunchesPrograms = options.LaunchPrograms };
        Build = options.Build;
        _hasPosted = () => MainThread.HasPending;
        if (backend is IRestingBackend resting)
            MainThread.Posted = resting.Wake;
        backend.Open(options.Width, options.Height, options.Title);
    }

    public IBackend Backend { get; }
    public EngineOptions Options { get; }
    public EngineLog Log { get; }
    public FrameClock Clock { get; }
    public MainThreadQueue MainThread { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>Writes the preference store soon after it changed; the frame loop drives it.</summary>
    public PreferenceSaveSchedule SaveSchedule { get; }
    public ResourceStore Resources { get; }
    public IRandomSource Random { get; }
    public DeviceInfo Device { get; }
    public SystemOpener Opener { get; }
    public BuildInfo Build { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>The input of the current frame.</summary>
    public InputSnapshot Input { get; private set; } = InputSnapshot.Empty;

    public int ScreenWidth => Backend.ScreenWidth;
    public int ScreenHeight => Backend.ScreenHeight;

    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting => _quitRequested;

    /// <summary>Frames per second the backend paces to; -1 for the backend's default.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Backend.SetTargetFrameRate(value);
        }
    }

    public bool VerticalSync
    {
        get => _verticalSync;
        set
        {
            _verticalSync = value;
            Backend.SetVerticalSync(value);
        }
    }

    /// <summary>
    /// Seconds a resting loop waits at most before it runs a frame to look whether the picture changed (a
    /// component's own timer, a blinking caret, a clock); input, posted actions and routines due wake it sooner.
    /// </summary>
    public const double RestCheckInterval = 0.25;

    /// <summary>
    /// Whether <see cref="Run"/> rests while nothing changes. Off by default: counted and scripted runs go
    /// frame by frame, so that what they draw on each frame stays the same from run to run.
    /// </summary>
    public bool RestsWhenIdle { get; set; }

    /// <summary>Frames run whose picture was already on the screen, so nothing was drawn.</summary>
    public int FramesSkipped { get; private set; }

    /// <summary>Raised after a frame was presented, with the frame count.</summary>
    public event Action<int>? FramePresented;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>Adds a system to the frame loop; one added during a frame's pass over the systems joins that pass.</summary>
    public void AddSystem(EngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : EngineSystem
    {
        // A plain loop: the systems are looked up on every frame's drawing, which must not make garbage.
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i] is T system)
                return system;
        return null;
    }

    /// <summary>Creates a root object in the active scene.</summary>
    public GameObject CreateObject(string name) => Scenes.ActiveScene.CreateObject(name);

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public Routine StartRoutine(IEnumerator body) => Routines.Start(body, null, Clock);

    /// <summary>The first root-level or nested object with this name, in the active or kept scene.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in Scenes.AllRoots())
        {
            if (root.Name == name)
                return root;
            if (FindDeep(root, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The live components of a type on active objects, in tree order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Scenes.AllRoots().ToArray())
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Scenes.AllRoots().ToArray())
            if (root.GetComponentInChildren<T>(includeInactive) is { } c)
                return c;
        return null;
    }

    /// <summary>Asks the loop to end after the current frame; the quit calls then run once.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Runs one whole frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Clock.BeginFrame(Backend.FrameTimeSeconds);
        Scenes.AdvancePendingLoad();
        IsInFrame = true;

        Input = Backend.PollInput();
        // By index: a handler may add a system (the first tween a click starts), which joins this pass.
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].ProcessInput(Input);
        MainThread.Drain();

        CollectFrameList();
        foreach (var c in _frameList)
        {
            if (!c.IsLive || c.HasStarted)
                continue;
            c.HasStarted = true;
            c.Guard(static c => c.OnStarted(), nameof(Component.OnStarted));
        }
        foreach (var c in _updateList)
            if (c.IsLive)
                c.Guard(static c => c.OnUpdate(), nameof(Component.OnUpdate));
        foreach (var c in _lateUpdateList)
            if (c.IsLive)
                c.Guard(static c => c.OnLateUpdate(), nameof(Component.OnLateUpdate));

        Routines.Step(Clock, endOfFrame: false);
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].AfterRoutines();

        var presented = !ShowsSamePicture(out var changedArea, out var shift);
        if (presented)
        {
            // A shifted frame whose uncovered columns the backend filled itself has nothing to draw.
            if (BeginFrame(changedArea, shift) is { } renderer)
            {
                _frameHash.Measurer = renderer;
                for (var i = 0; i < _systems.Count; i++)
                    _systems[i].Draw(renderer);
            }
            // A frame that asked for another scene: the next frame builds it as soon as this one is shown.
            if (Scenes.BuildsNextFrame)
                Backend.StartNextFrameAtOnce();
            Backend.EndFrame();
        }
        else
            FramesSkipped++;
        Routines.Step(Clock, endOfFrame: true);
        SaveSchedule.AfterFrame(Clock.RealTime);
        IsInFrame = false;
        if (presented)
            FramePresented?.Invoke(Clock.FrameCount);
    }

    /// <summary>Whether a frame is running (from its input to its end-of-frame routines), as opposed to between frames.</summary>
    internal bool IsInFrame { get; private set; }

    /// <summary>
    /// Whether, at rest, this frame would draw exactly what is on the screen: no input, and every draw call
    /// the same as those of the frame presented last. When it would not, <paramref name="changedArea"/> is the
    /// part of the window it changes, or null for the whole window. Outside rest it is never asked and costs nothing.
    /// </summary>
    private bool ShowsSamePicture(out RectF? changedArea, out FrameShift? shift)
    {
        changedArea = null;
        shift = null;
        // A window that lost a part of its picture (uncovered, or pixels moved from a covered part) is drawn whole.
        var exposed = Backend is IRestingBackend resting && resting.TakeExposed();
        var quiet = !_mustPresent && !exposed && IsStill(Input);
        _mustPresent = false;
        _lastInput = Input;
        if (!RestsWhenIdle || _frameHash.Measurer is null || !quiet)
        {
            _frameHash.Forget();
            return false;
        }
        _frameHash.Begin(ScreenWidth, ScreenHeight);
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Draw(_frameHash);
        // Calls that changed where no pixel shows them (beyond their clip) leave the picture as it is.
        var same = !_frameHash.Changed(out changedArea, out shift) || changedArea is { Width: <= 0 } or { Height: <= 0 };
        if (same)
        {
            shift = null;
            return true;
        }
        // After shifted frames the drawing buffer catches up with the screen along with the next other change.
        if (_behindScreen is { } behind && shift is null && changedArea is { } area)
            changedArea = Union(area, behind);
        return false;
    }

    /// <summary>
    /// Starts drawing the frame: only its changed area when the backend keeps the presented picture between
    /// frames and the area is a small part of the window (a strip of tiles sliding by, a blinking caret), the
    /// whole window otherwise.
    /// </summary>
    private IRenderer? BeginFrame(RectF? changedArea, FrameShift? shift)
    {
        if (shift is { } moved && Backend is IRestingBackend { KeepsPictureBetweenFrames: true, CanShiftPicture: true } shifting)
        {
            ShiftedFrames++;
            _behindScreen = _behindScreen is { } behind ? Union(behind, moved.Area) : moved.Area;
            return shifting.BeginShiftedFrame(moved);
        }
        _behindScreen = null;
        if (changedArea is { } area && Backend is IRestingBackend { KeepsPictureBetweenFrames: true } resting
            && area.Width * area.Height <= PartialFrameShare * ScreenWidth * ScreenHeight)
        {
            PartialFrames++;
            return resting.BeginPartialFrame(area);
        }
        return Backend.BeginFrame();
    }

    private static RectF Union(RectF a, RectF b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new RectF(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    /// <summary>The largest share of the window a frame may redraw alone; past it the whole window is drawn.</summary>
    private const float PartialFrameShare = 0.6f;

    /// <summary>Frames presented by redrawing only the part of the window that changed.</summary>
    public int PartialFrames { get; private set; }

    /// <summary>Frames presented by moving a part of the picture on the screen and drawing only what it uncovered.</summary>
    public int ShiftedFrames { get; private set; }

    private bool IsStill(InputSnapshot input) =>
        !input.PointerDown && !input.PointerPressedThisFrame && !input.PointerReleasedThisFrame
        && input.Wheel == 0 && input.KeysPressed.Count == 0 && input.Characters.Count == 0
        && input.PointerPosition == _lastInput.PointerPosition;

    /// <summary>
    /// After a frame of a resting loop: waits for input while nothing would change the picture on the next
    /// frame, at most until the first routine is due or <see cref="RestCheckInterval"/> has passed. Input, a
    /// running tween, a scene load or a posted action go on at once (the backend paces presented frames; a
    /// skipped one waits a frame's time). A routine that resumes every frame goes on at once while the picture
    /// changes, and is looked at every <see cref="RestCheckInterval"/> while it does not (a carousel's pause).
    /// </summary>
    private void Rest(IRestingBackend resting, bool presented)
    {
        var busy = !IsStill(Input) || Scenes.HasPendingLoad || MainThread.HasPending || AnyAnimating();
        double seconds;
        if (busy)
            seconds = presented ? 0 : 1.0 / 60;
        else
        {
            var due = Routines.SecondsUntilDue(Clock);
            seconds = due <= 0 && presented ? 0 : Math.Min(RestCheckInterval, due <= 0 ? RestCheckInterval : due);
            if (_scenesHandedBack != Scenes.LoadsDone && !presented && seconds >= RestCheckInterval)
                HandBackMemory();
        }
        if (seconds > 0 && resting.WaitForInput(seconds, _hasPosted))
            _mustPresent = true;
    }

    /// <summary>
    /// Once the window first rests after a scene was built: building it (painting pictures, reading files,
    /// laying out texts) leaves much garbage behind, which a full collection clears and whose memory it gives
    /// back to the system, at a moment when nothing moves and the player sees no pause.
    /// </summary>
    private void HandBackMemory()
    {
        _scenesHandedBack = Scenes.LoadsDone;
        // Where textures keep their pixels, a picture no sprite drew yet is the only copy: packed, it takes a
        // fraction of the memory until it is first drawn.
        if (Backend.TexturesKeepPixels)
            Resources.PackUndrawnPictures();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        MemoryHandedBack++;
    }

    /// <summary>Times a resting loop collected the garbage a scene's building left (once per scene load).</summary>
    public int MemoryHandedBack { get; private set; }

    private bool AnyAnimating()
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i].IsAnimating)
                return true;
        return false;
    }

    /// <summary>
    /// Runs frames until the player closes the window, <see cref="Quit"/> is called, or the frame limit is
    /// reached; then runs the quit calls as a closing window would.
    /// </summary>
    public void Run(int? frameLimit = null)
    {
        var frames = 0;
        var resting = RestsWhenIdle ? Backend as IRestingBackend : null;
        while (!_quitRequested && !Backend.CloseRequested && (frameLimit is null || frames < frameLimit))
        {
            var skippedBefore = FramesSkipped;
            Step();
            frames++;
            if (resting is not null && !_quitRequested)
                Rest(resting, presented: FramesSkipped == skippedBefore);
        }
        Shutdown();
    }

    /// <summary>Tells every component that the application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Broadcast(c => c.OnApplicationFocus(hasFocus), nameof(Component.OnApplicationFocus));
    }

    public void SetPaused(bool isPaused) =>
        Broadcast(c => c.OnApplicationPause(isPaused), nameof(Component.OnApplicationPause));

    /// <summary>Runs the quit calls once and saves the preference store (after any write still under way).</summary>
    public void Shutdown()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        _quitRequested = true;
        Broadcast(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
        if (Prefs.HasUnsavedChanges)
            Prefs.Save();
        else
            Prefs.WaitForPendingWrites();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Shutdown();
        _disposed = true;
        Scenes.ActiveScene.DisableAll();
        Scenes.KeptScene.DisableAll();
        Scenes.ActiveScene.DestroyAll();
        Scenes.KeptScene.DestroyAll();
        Backend.Dispose();
    }

    private void Broadcast(Action<Component> call, string phase)
    {
        CollectFrameList();
        foreach (var c in _frameList)
            if (c.IsLive)
                c.Guard(call, phase);
    }

    /// <summary>
    /// Told by the scene tree when a component starts or stops running, or objects move in the tree or between
    /// scenes: the live components or their order may have changed.
    /// </summary>
    internal void TreeChanged() => _treeChanges++;

    private int _drawRevisions;

    /// <summary>A revision no object of this engine had before (<see cref="GameObject.DrawRevision"/>).</summary>
    internal int NextDrawRevision() => ++_drawRevisions;

    /// <summary>
    /// The live components in tree order, collected again only when the tree changed since the last time: a
    /// frame with nothing added, removed, moved, enabled or disabled (a window at rest, a strip sliding) reuses
    /// the list instead of walking every object.
    /// </summary>
    private void CollectFrameList()
    {
        if (_frameListChanges == _treeChanges)
            return;
        _frameListChanges = _treeChanges;
        _frameList.Clear();
        CollectLive(Scenes.KeptScene.RootObjects);
        CollectLive(Scenes.ActiveScene.RootObjects);
        _updateList.Clear();
        _lateUpdateList.Clear();
        foreach (var c in _frameList)
        {
            var (update, lateUpdate) = FrameCallsOf(c.GetType());
            if (update)
                _updateList.Add(c);
            if (lateUpdate)
                _lateUpdateList.Add(c);
        }
    }

    /// <summary>Whether a component type has its own frame call and late frame call; the base class's do nothing.</summary>
    private (bool Update, bool LateUpdate) FrameCallsOf(Type type)
    {
        if (!_frameCallsOf.TryGetValue(type, out var calls))
        {
            calls = (Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));
            _frameCallsOf[type] = calls;
        }
        return calls;
    }

    private static bool Overrides(Type type, string call) =>
        type.GetMethod(call, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>The live components in tree order as the frame loop runs them.</summary>
    internal IReadOnlyList<Component> LiveComponents()
    {
        CollectFrameList();
        return _frameList;
    }

    /// <summary>By index: a foreach over the roots' list interface would make an enumerator on every frame.</summary>
    private void CollectLive(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
            roots[i].CollectLive(_frameList);
    }

    private static GameObject? FindDeep(GameObject node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
                return child;
            if (FindDeep(child, name) is { } found)
                return found;
        }
        return null;
    }
}
