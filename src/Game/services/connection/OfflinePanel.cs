using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Screens;

namespace Framework.Modules.Connection;

/// <summary>The offline panel: a canvas over everything, a shaded screen, the notice and its continue button (English: the text tables hold no entry for it).</summary>
public static class OfflinePanel
{
    public const string Title = "There is no internet connection";
    public const string ContinueText = "Continue";
    public const int CanvasSortOrder = 8_000;

    /// <summary>Builds the panel, inactive, on a new object of the scene; the button calls <paramref name="onContinue"/>.</summary>
    public static GameObject Create(Scene scene, Action onContinue)
    {
        var obj = scene.CreateObject("OfflinePanel");
        var shade = ScreenWidgets.ShadedOverlay(obj, CanvasSortOrder, new Color(10, 10, 20, 200));

        var panel = ScreenWidgets.Panel(shade, "Panel", 0.25f, 0.75f, 0.3f, 0.7f, ScreenWidgets.PanelColor).GameObject;
        ScreenWidgets.Label(panel, "Title", 0.05f, 0.95f, 0.5f, 0.85f, 40).Text = Title;
        ScreenWidgets.Button(panel, "Continue", 0.32f, 0.68f, 0.12f, 0.36f, ContinueText, onContinue, ScreenWidgets.AccentColor, 30);
        obj.SetActive(false);
        return obj;
    }
}
