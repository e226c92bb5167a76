using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;

namespace Solitaire.Tests.Platform.UI;

/// <summary>Builds small user-interface trees on a headless engine.</summary>
internal static class UIFixture
{
    public static (Engine Engine, UICanvas Canvas) Create(int width = 800, int height = 600)
    {
        var engine = TestEngine.Create();
        engine.Headless().Resize(width, height);
        var canvas = UICanvas.Create(engine, "Canvas", new Vector2(width, height));
        return (engine, canvas);
    }

    /// <summary>A child with a coloured image at a rectangle given by its bottom-left corner in canvas units.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        obj.AddComponent<UIImage>().Color = new Color(10, 20, 30);
        return obj;
    }

    /// <summary>Presses and releases at a window point (y downwards) over two frames.</summary>
    public static void Tap(this Engine engine, float x, float y)
    {
        engine.Headless().PressPointer(x, y);
        engine.Step();
        engine.Headless().ReleasePointer(x, y);
        engine.Step();
    }
}

/// <summary>Counts the pointer calls it receives.</summary>
internal sealed class PointerProbe : Component, IClickHandler, IDragHandler
{
    public int Clicks { get; private set; }
    public List<string> Calls { get; } = [];
    public List<Vector2> Deltas { get; } = [];

    public void OnClicked(PointerEvent e)
    {
        Clicks++;
        Calls.Add("click");
    }

    public void OnDragBegan(PointerEvent e) => Calls.Add("begin");

    public void OnDragged(PointerEvent e)
    {
        Calls.Add("drag");
        Deltas.Add(e.Delta);
    }

    public void OnDragEnded(PointerEvent e) => Calls.Add("end");
}
