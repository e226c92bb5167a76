/*
 * Assembles the console's widgets in code and hands them over by writing them into the console's
 * own fields, so those fields are filled only once Build has run. Build works down from the canvas
 * to the panel and then to the rows inside it, each placed by fractions of its parent. The
 * movement check button gets its action here, while the DEV, launch and language buttons are
 * created with empty handlers and passed on as references. The test-deal label has two writers,
 * the switch's listener and ShowTestDeal, which share the same two texts.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Screens;

namespace Solitaire.DevTools;

/// <summary>
/// Builds the developer console's widgets under its object: the canvas "DebugCanvas" above every screen, its
/// "DEV" button "ToggleDebugButton" in the top left corner, and the panel "DebugPanel" with the game choice, the
/// layout field, the launch button, the test-deal switch, the language choice and its apply button, and the
/// card-movement check.
/// </summary>
public static class DebugConsolePanel
{
    public const int CanvasSortOrder = 9_000;
    public const string TestDealOn = "Test deal: ON";
    public const string TestDealOff = "Test deal: OFF";

    private static readonly Color PanelColor = new(25, 25, 35, 240);

    public static void Build(DebugConsole console)
    {
        var canvasObject = console.GameObject.CreateChild("DebugCanvas");
        var canvas = canvasObject.AddComponent<UICanvas>();
        canvas.ReferenceResolution = new Vector2(1280, 800);
        canvas.SortOrder = CanvasSortOrder;
        UIRect.Of(canvasObject).Stretch();

        console.toggleDebugButton = ScreenWidgets.Button(canvasObject, "ToggleDebugButton", 0.004f, 0.06f, 0.945f, 0.995f, "DEV",
            () => { }, ScreenWidgets.AccentColor, 22).Button;

        // The panel's upper edge at 0.935 stays below the DEV button's lower edge at 0.945, so an
        // open panel does not cover that button.
        var panel = ScreenWidgets.Panel(canvasObject, "DebugPanel", 0.004f, 0.34f, 0.3f, 0.935f, PanelColor).GameObject;
        console.debugPanel = panel;
        ScreenWidgets.Label(panel, "Title", 0.04f, 0.96f, 0.9f, 0.98f, 24).Text = "Developer console";

        console.gameDropdown = DebugChoice.Build(panel, "GameDropdown", 0.04f, 0.96f, 0.79f, 0.88f);
        console.layoutInputField = InputField(panel, "LayoutInputField", 0.04f, 0.96f, 0.68f, 0.77f, "test layout");
        console.startGameButton = ScreenWidgets.Button(panel, "StartGameButton", 0.04f, 0.96f, 0.57f, 0.66f, "Launch", () => { },
            ScreenWidgets.AccentColor, 24).Button;

        var (testDeal, testDealLabel) = ScreenWidgets.Button(panel, "UseTestDeckToggle", 0.04f, 0.96f, 0.46f, 0.55f, TestDealOff,
            () => { }, fontSize: 24);
        // The button helper supplies the look and the label, then a toggle takes the button's
        // place on the same object. That object is reached through the button, so the toggle is
        // added before the button is destroyed.
        var toggle = testDeal.GameObject.AddComponent<UIToggle>();
        testDeal.Destroy();
        toggle.AddListener(isOn => testDealLabel.Text = isOn ? TestDealOn : TestDealOff);
        console.UseTestDeckToggle = toggle;

        console.languageDropdown = DebugChoice.Build(panel, "LanguageDropdown", 0.04f, 0.96f, 0.3f, 0.39f);
        console.applyLanguageButton = ScreenWidgets.Button(panel, "ApplyLanguageButton", 0.04f, 0.96f, 0.19f, 0.28f, "Apply language",
            () => { }, ScreenWidgets.AccentColor, 24).Button;
        // Checker is read at each click, not while building, so it may be assigned later; while it
        // is null a click does nothing.
        ScreenWidgets.Button(panel, "CheckMovementButton", 0.04f, 0.96f, 0.04f, 0.13f, "Check card movement",
            () => console.Checker?.CheckMovementFromButton(), fontSize: 22);
    }

    /// <summary>Shows the switch's state on its label when it is set without a click.</summary>
    public static void ShowTestDeal(UIToggle toggle)
    {
        // The label is searched for by type under the switch, so this needs no reference kept from
        // Build; with no label there, nothing changes.
        if (toggle.GameObject.GetComponentInChildren<RichTextLabel>() is { } label)
            label.Text = toggle.IsOn ? TestDealOn : TestDealOff;
    }

    private static UIInputField InputField(GameObject parent, string name, float minX, float maxX, float minY, float maxY, string hint)
    {
        var area = ScreenWidgets.Area(parent, name, minX, maxX, minY, maxY);
        var background = area.AddComponent<UIImage>();
        background.Color = new Color(240, 240, 240);
        background.CornerRadius = 8;
        var field = area.AddComponent<UIInputField>();
        var text = ScreenWidgets.Area(area, "Text", 0.04f, 0.96f, 0f, 1f).AddComponent<TextLabel>();
        text.Color = new Color(20, 20, 20);
        text.FontSize = 22;
        text.VerticalAlignment = VerticalAlignment.Middle;
        // Neither this text nor the placeholder is a hit target, so a click on the words goes to
        // the field behind them.
        text.HitTarget = false;
        var placeholder = ScreenWidgets.Area(area, "Placeholder", 0.04f, 0.96f, 0f, 1f).AddComponent<TextLabel>();
        placeholder.Color = new Color(120, 120, 120);
        placeholder.FontSize = 22;
        placeholder.VerticalAlignment = VerticalAlignment.Middle;
        placeholder.HitTarget = false;
        placeholder.Text = hint;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
