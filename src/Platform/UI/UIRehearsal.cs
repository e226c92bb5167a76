using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;

namespace Solitaire.Platform.UI;

/// <summary>
/// Runs the toolkit once, for nothing: a small interface (a canvas, a scrolling page holding a grid of tiles and
/// a sideways strip, pictures, plain and rich labels, buttons and an input field) is built on an engine of its
/// own on the headless backend, and two frames of it are laid out and drawn. A start calls it on a worker while
/// the window opens, so that the first real frame finds the toolkit's code compiled: ahead-of-time compilation
/// leaves the framework's collections of the toolkit's own values (draw entries, clip rectangles, text pieces)
/// to the JIT. It shares nothing with any other engine and logs nothing.
/// </summary>
public static class UIRehearsal
{
    /// <summary>Builds the interface, runs its two frames and gives back what the second one drew.</summary>
    public static IReadOnlyList<DrawCommand> Run()
    {
        using var engine = new Engine(new HeadlessBackend(), new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Exception;
        var canvas = UICanvas.Create(engine, "Rehearsal", new Vector2(1280, 800), 1f);
        var pageObject = canvas.GameObject.CreateChild("Page");
        UIRect.Of(pageObject).Stretch();
        var page = UIScrollView.Create(pageObject);
        var content = page.Content!.GameObject;

        var grid = content.CreateChild("Grid");
        Place(grid, 40, 40, 170, 230);
        var layout = grid.AddComponent<UIGridLayout>();
        layout.CellSize = new Vector2(170, 230);
        layout.Spacing = new Vector2(18, 18);
        for (var i = 0; i < 4; i++)
            Tile(grid, $"Tile {i}", new Vector2(170, 230));

        var stripObject = content.CreateChild("Strip");
        Place(stripObject, 40, 560, 1200, 280);
        var strip = UIScrollView.Create(stripObject, vertical: false, horizontal: true);
        for (var i = 0; i < 2; i++)
            Place(Tile(strip.Content!.GameObject, $"Featured {i}", new Vector2(568, 280)), i * 586, 0, 568, 280);

        var search = canvas.GameObject.CreateChild("Search");
        Place(search, 330, 14, 400, 42);
        search.AddComponent<UIImage>().CornerRadius = 8;
        var field = search.AddComponent<UIInputField>();
        field.Placeholder = Label<TextLabel>(search, "Placeholder", "Search games", 0, false);

        engine.Step();
        engine.Step();
        return [.. ((HeadlessBackend)engine.Backend).Renderer.Commands];
    }

    private static GameObject Tile(GameObject parent, string title, Vector2 size)
    {
        var tile = parent.CreateChild(title);
        UIRect.Of(tile).SizeDelta = size;
        var frame = tile.AddComponent<UIImage>();
        frame.Color = new Color(250, 246, 238);
        frame.CornerRadius = 10;
        tile.AddComponent<UIButton>().AddListener(() => { });
        var picture = tile.CreateChild("Picture");
        Place(picture, 6, 6, size.X - 12, size.Y * 0.55f);
        picture.AddComponent<UIImage>().Sprite = new Sprite(new Image(8, 8), title);
        Label<RichTextLabel>(tile, "Title", title, size.Y - 80, true);
        Label<RichTextLabel>(tile, "Tags", "<b>Classic</b>, <size=14>Strategy</size>", size.Y - 40, true);
        return tile;
    }

    private static T Label<T>(GameObject parent, string name, string text, float top, bool wraps) where T : RichTextLabel, new()
    {
        var obj = parent.CreateChild(name);
        Place(obj, 8, top, 154, 40);
        var label = obj.AddComponent<T>();
        label.FontSize = 18;
        label.WordWrap = wraps;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Text = text;
        return label;
    }

    private static GameObject Place(GameObject obj, float left, float top, float width, float height)
    {
        UIRect.Of(obj).PlaceFromTopLeft(left, top, width, height);
        return obj;
    }
}
