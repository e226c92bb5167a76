using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>The few pieces the screens build their views from in code: a rectangle, a panel, a label, a button.</summary>
public static class ScreenWidgets
{
    public static readonly Color Ink = new(245, 245, 235);
    public static readonly Color PanelColor = new(20, 48, 34, 245);
    public static readonly Color ButtonColor = new(255, 255, 255, 40);
    public static readonly Color AccentColor = new(30, 90, 170, 230);

    /// <summary>
    /// Makes the object a canvas above the screens with the given sort order, covered by a shade that takes every
    /// pointer event; a layer drawn over the table (an interstitial, the offline panel) builds on the shade.
    /// </summary>
    public static GameObject ShadedOverlay(GameObject obj, int sortOrder, Color shadeColor)
    {
        var canvas = obj.AddComponent<UICanvas>();
        canvas.ReferenceResolution = new Vector2(1280, 800);
        canvas.SortOrder = sortOrder;
        var shade = obj.CreateChild("Shade");
        UIRect.Of(shade).Stretch();
        shade.AddComponent<UIImage>().Color = shadeColor;
        return shade;
    }

    /// <summary>A child stretched between the given anchors of its parent.</summary>
    public static GameObject Area(GameObject parent, string name, float minX, float maxX, float minY, float maxY)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(minX, maxX, minY, maxY);
        rect.SizeDelta = Vector2.Zero;
        return obj;
    }

    public static UIImage Panel(GameObject parent, string name, float minX, float maxX, float minY, float maxY, Color color)
    {
        var image = Area(parent, name, minX, maxX, minY, maxY).AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = 12;
        return image;
    }

    /// <summary>A label that does not take the pointer; plain labels show their text as it is, never as mark-up.</summary>
    public static T Label<T>(GameObject parent, string name, float minX, float maxX, float minY, float maxY, float fontSize,
        HorizontalAlignment alignment = HorizontalAlignment.Center) where T : RichTextLabel, new()
    {
        var label = Area(parent, name, minX, maxX, minY, maxY).AddComponent<T>();
        label.Color = Ink;
        label.FontSize = fontSize;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.AutoSize = true;
        label.HitTarget = false;
        return label;
    }

    public static RichTextLabel Label(GameObject parent, string name, float minX, float maxX, float minY, float maxY, float fontSize,
        HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        Label<RichTextLabel>(parent, name, minX, maxX, minY, maxY, fontSize, alignment);

    /// <summary>A button with a label over its whole face.</summary>
    public static (UIButton Button, RichTextLabel Label) Button(GameObject parent, string name, float minX, float maxX, float minY,
        float maxY, string text, Action onClick, Color? color = null, float fontSize = 36)
    {
        var obj = Area(parent, name, minX, maxX, minY, maxY);
        var image = obj.AddComponent<UIImage>();
        image.Color = color ?? ButtonColor;
        image.CornerRadius = 10;
        var button = obj.AddComponent<UIButton>();
        button.AddListener(onClick);
        var label = Label(obj, "Label", 0, 1, 0, 1, fontSize);
        label.Text = text;
        return (button, label);
    }

    /// <summary>The text, or the fallback when the text table has none.</summary>
    public static string NonEmpty(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
