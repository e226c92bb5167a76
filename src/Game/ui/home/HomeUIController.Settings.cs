using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

// The settings panel: a dimmed cover over the screen (it catches the pointer) with a panel holding the music and
// sound switches, the privacy-policy link and the back button. It starts hidden at its closed size.
public sealed partial class HomeUIController
{
    private SettingsUIController BuildSettingsPanel()
    {
        var cover = GameObject.CreateChild("SettingsCover");
        UIRect.Of(cover).Stretch();
        cover.AddComponent<UIImage>().Color = new Color(0, 0, 0, 150);
        var panel = cover.CreateChild("Panel");
        var rect = UIRect.Of(panel);
        rect.SizeDelta = new Vector2(440, 330);
        panel.AddComponent<UIImage>().Color = new Color(250, 248, 240);
        panel.GetComponent<UIImage>()!.CornerRadius = 18;
        HomeTemplates.Label(panel, "Title", 0, 18, 440, 44, 28, HomeTemplates.Ink, HorizontalAlignment.Center).Text = "<b>Settings</b>";
        var music = Switch(panel, "Music", "Music", 84);
        var sound = Switch(panel, "Sound", "Sound", 144);
        var privacy = Button(panel, "PrivacyPolicy", "Privacy Policy", 204, new Color(30, 90, 170), Color.White);
        var back = Button(panel, "Back", "Back", 260, new Color(225, 222, 212), HomeTemplates.Ink);

        var controller = cover.AddComponent<SettingsUIController>();
        controller.panel_Settings = cover;
        controller.toggle_Music = music;
        controller.toggle_Sound = sound;
        controller.btn_PrivacyPolicy = privacy;
        controller.btn_Back = back;
        UIRect.Of(cover).LocalScale = new Vector3(SettingsUIController.CLOSED_SCALE);
        cover.SetActive(false);
        return controller;
    }

    /// <summary>A labelled switch: a grey track with its knob at the left, and when on a green track with the knob at the right.</summary>
    private static UIToggle Switch(GameObject panel, string name, string caption, float top)
    {
        HomeTemplates.Label(panel, name + "Label", 60, top, 220, 44, 22, HomeTemplates.Ink).Text = caption;
        var track = HomeTemplates.Box(panel, name + "Switch", 300, top + 4, 76, 36, new Color(190, 190, 185), 18);
        HomeTemplates.Box(track.GameObject, "KnobOff", 3, 3, 30, 30, Color.White, 15).HitTarget = false;
        var on = HomeTemplates.Box(track.GameObject, "On", 0, 0, 76, 36, new Color(50, 160, 80), 18);
        on.HitTarget = false;
        HomeTemplates.Box(on.GameObject, "KnobOn", 43, 3, 30, 30, Color.White, 15).HitTarget = false;
        var toggle = track.GameObject.AddComponent<UIToggle>();
        toggle.Mark = on.GameObject;
        return toggle;
    }

    private static UIButton Button(GameObject panel, string name, string caption, float top, Color color, Color ink)
    {
        var box = HomeTemplates.Box(panel, name, 60, top, 320, 44, color, 12);
        HomeTemplates.Label(box.GameObject, "Text", 0, 0, 320, 44, 20, ink, HorizontalAlignment.Center).Text = caption;
        return box.GameObject.AddComponent<UIButton>();
    }
}
