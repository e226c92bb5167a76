/*
 * Builds the object trees for the kinds of line in the options list. Line makes the shared base, a
 * root of fixed height with a connector and a header. The public builders then restyle or narrow
 * that header, add buttons, a switch or a description, and store those parts in the connector.
 * Option values and option click actions are not set here; the caller supplies them by
 * initialising the returned line's connector. MultiButtonLineLayout keeps running after the build,
 * because labels may be rewritten once a line exists.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The line templates of the options list, built in code. Each builds one line as the last child of the
/// list and gives it an <see cref="OptionsLineUIConnector"/> wired to its parts; the list's layout stacks the
/// lines by their heights and skips hidden ones.
/// </summary>
public static class OptionsLineTemplates
{
    public const float CATEGORY_HEIGHT = 96;
    public const float LINE_HEIGHT = 112;
    public const float VERSION_HEIGHT = 80;

    /// <summary>The multi-button template's button labels; a button left without a label is not shown.</summary>
    public static readonly string[] MultiButtonLabels = ["1", "2", "4", ""];

    private static readonly Color LineColor = new(255, 255, 255, 22);
    private static readonly Color CategoryColor = new(235, 215, 140);
    private static readonly Color QuestionMarkColor = new(255, 255, 255, 60);

    public static GameObject CategoryLine(GameObject parent)
    {
        var (obj, line) = Line(parent, "CategoryLine", CATEGORY_HEIGHT, background: false);
        line.header!.Color = CategoryColor;
        line.header.FontSize = 44;
        line.header.VerticalAlignment = VerticalAlignment.Bottom;
        return obj;
    }

    public static GameObject OneButtonLine(GameObject parent) => ButtonLine(parent, "OneButtonLine");

    /// <summary>
    /// Same build as OneButtonLine; the two differ in the object's name alone.
    /// </summary>
    public static GameObject LanguageButtonLine(GameObject parent) => ButtonLine(parent, "LanguageButtonLine");

    public static GameObject VersionLine(GameObject parent)
    {
        var (obj, line) = Line(parent, "VersionLine", VERSION_HEIGHT, background: false);
        // The header is stretched over the whole line so that centred text sits in its middle. In
        // the default area, 0.03 to 0.78, the centre would fall at about 0.4.
        UIRect.Of(line.headerObject!).SetAnchors(0, 1, 0, 1);
        line.header!.HorizontalAlignment = HorizontalAlignment.Center;
        line.header.FontSize = 30;
        line.header.Color = new Color(255, 255, 255, 160);
        return obj;
    }

    public static GameObject MultiButtonLine(GameObject parent)
    {
        var (obj, line) = Line(parent, "MultiButtonLine", LINE_HEIGHT);
        // The title gives up the right half, which the button area takes.
        UIRect.Of(line.headerObject!).SetAnchors(0.03f, 0.5f, 0, 1);
        var buttons = Area(obj, "Buttons", 0.5f, 0.97f, 0.14f, 0.86f);
        var count = MultiButtonLabels.Length;
        for (var i = 0; i < count; i++)
        {
            // Slots are equal shares less a margin of 0.01 at both sides: with four labels, slot 1
            // runs from 0.26 to 0.49.
            var slot = Area(buttons, $"Button{i}", (float)i / count + 0.01f, (float)(i + 1) / count - 0.01f, 0, 1);
            var tab = CategoryButtonConnector.Create(slot, "Tab", 38);
            tab.SetCategoryText(MultiButtonLabels[i]);
            // The position in this list is the button number that click handlers receive and
            // HighlightButton compares with.
            line._buttons.Add(tab.GameObject);
        }
        obj.AddComponent<MultiButtonLineLayout>().line = line;
        return obj;
    }

    public static GameObject ToggleLine(GameObject parent)
    {
        var (obj, line) = Line(parent, "ToggleLine", LINE_HEIGHT);
        line.toggle = Switch(obj);
        return obj;
    }

    /// <summary>A toggle line whose question mark swaps the title for a description.</summary>
    public static GameObject WideToggleLine(GameObject parent)
    {
        var (obj, line) = Line(parent, "WideToggleLine", LINE_HEIGHT);
        // The title ends at 0.7 to leave room for the question mark, which starts at 0.72.
        UIRect.Of(line.headerObject!).SetAnchors(0.03f, 0.7f, 0, 1);
        line.toggle = Switch(obj);
        var (_, mark) = Button(obj, "QuestionMark", 0.72f, 0.78f, 0.2f, 0.8f, "?", line.ShowDescription, QuestionMarkColor, 40);
        // Button hands back the label, so its parent is stored; hiding that removes the whole
        // question mark and not just the character.
        line.questionMarkObject = mark.GameObject.Parent;
        // This area overlaps the title and the question mark, which works because ShowDescription
        // hides both when it shows the description.
        line.descriptionObject = Area(obj, "Description", 0.03f, 0.82f, 0.04f, 0.96f);
        line.description = Label(line.descriptionObject, "Text", 0, 1, 0, 1, 30, HorizontalAlignment.Left);
        line.description.MinFontSize = 18;
        line.descriptionObject.SetActive(false);
        return obj;
    }

    private static GameObject ButtonLine(GameObject parent, string name)
    {
        var (obj, line) = Line(parent, name, LINE_HEIGHT);
        var buttonObject = Area(obj, "Button", 0, 1, 0, 1);
        // The button covers the entire line, so it is moved ahead of the header in child order.
        buttonObject.SetAsFirstSibling();
        var image = buttonObject.AddComponent<UIImage>();
        image.Color = Color.Transparent;
        buttonObject.AddComponent<UIButton>();
        var arrow = Label(obj, "Arrow", 0.9f, 0.97f, 0, 1, 44, HorizontalAlignment.Right);
        arrow.Text = "›";
        // InitializeAsButton attaches the click action to the first entry; with an empty list it
        // would attach nothing.
        line._buttons.Add(buttonObject);
        return obj;
    }

    private static (GameObject Line, OptionsLineUIConnector Connector) Line(GameObject parent, string name, float height, bool background = true)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        // Anchored along the parent's top edge from side to side, so a SizeDelta of (0, height)
        // means full width and exactly that height.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        if (background)
        {
            var image = obj.AddComponent<UIImage>();
            image.Color = LineColor;
            image.CornerRadius = 10;
        }
        var line = obj.AddComponent<OptionsLineUIConnector>();
        line.rectTransform = rect;
        line.headerObject = Area(obj, "Header", 0.03f, 0.78f, 0, 1);
        line.header = Label(line.headerObject, "Text", 0, 1, 0.1f, 0.9f, 38, HorizontalAlignment.Left);
        return (obj, line);
    }

    /// <summary>The on/off switch at the right end of a toggle line; its picture is set by the options screen.</summary>
    private static GameObject Switch(GameObject line)
    {
        var obj = line.CreateChild("Toggle");
        var rect = UIRect.Of(obj);
        // Both anchors share one point, so SizeDelta is the full size, and the pivot at the right
        // edge makes the switch extend leftwards from 0.97.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.97f, 0.5f);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(120, 90);
        var image = obj.AddComponent<UIImage>();
        var view = obj.AddComponent<ToggleButtonUIConnector>();
        view.toggleImage = image;
        view.toggle = obj.AddComponent<UIToggle>();
        return obj;
    }
}

/// <summary>Spreads a multi-button line's labelled buttons over the button area and hides those left without a label.</summary>
internal sealed class MultiButtonLineLayout : Component
{
    public OptionsLineUIConnector? line;

    /// <summary>
    /// Runs in each late update, so labels written after the build take effect without a call to
    /// Apply.
    /// </summary>
    protected override void OnLateUpdate() => Apply();

    public void Apply()
    {
        if (line is null)
            return;
        var shown = line._buttons.Where(b => !string.IsNullOrEmpty(b.GetComponent<CategoryButtonConnector>()?.category?.Text)).ToList();
        foreach (var button in line._buttons)
            button.Parent?.SetActive(shown.Contains(button));
        // The visible slots share the full width: with "1", "2", "4" and an empty label, slot 1
        // runs from about 0.343 to 0.657. With no labels the loop is skipped, so nothing is
        // divided by zero.
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].Parent is { } slot)
                UIRect.Of(slot).SetAnchors((float)i / shown.Count + 0.01f, (float)(i + 1) / shown.Count - 0.01f, 0, 1);
    }
}
