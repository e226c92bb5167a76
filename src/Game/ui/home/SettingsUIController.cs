using System.Numerics;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Tweening;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>
/// The home scene's settings panel: a music switch, a sound switch, the privacy-policy link and a back button,
/// opened with a growing and closed with a shrinking animation. Each time it opens the switches show the stored
/// values. The sound switch is the game's own sound option (the one the options screen changes), also kept
/// under "sound_enabled"; the music switch keeps "music_enabled" only, as the program plays no music.
/// </summary>
public sealed class SettingsUIController : Component
{
    public const string MUSIC_ENABLED = "music_enabled";
    public const string SOUND_ENABLED = "sound_enabled";
    public const float OPEN_SECONDS = 0.25f;
    public const float CLOSE_SECONDS = 0.2f;
    public const float CLOSED_SCALE = 0.9f;

    public GameObject panel_Settings = null!;
    public UIToggle toggle_Music = null!;
    public UIToggle toggle_Sound = null!;
    public UIButton btn_PrivacyPolicy = null!;
    public UIButton btn_Back = null!;

    /// <summary>The web page the privacy button opens.</summary>
    public string PrivacyPolicyAddress { get; set; } = "https://www.example.com/patience-collection/privacy";

    /// <summary>The options record the sound switch changes and stores; the home screen hands over its own.</summary>
    public Options? Options { get; set; }

    private SaveLoadManager SaveLoad => Singletons.Instance?.SaveLoadManager ?? new SaveLoadManager();

    public bool IsOpen => panel_Settings.ActiveSelf;

    protected override void OnStarted()
    {
        toggle_Music.RemoveAllListeners();
        toggle_Music.AddListener(OnMusicToggled);
        toggle_Sound.RemoveAllListeners();
        toggle_Sound.AddListener(OnSoundToggled);
        btn_PrivacyPolicy.RemoveAllListeners();
        btn_PrivacyPolicy.AddListener(OnPrivacyPolicy);
        btn_Back.RemoveAllListeners();
        btn_Back.AddListener(CloseSettings);
    }

    public void OnMusicToggled(bool value)
    {
        Engine.Prefs.SetInt(MUSIC_ENABLED, value ? 1 : 0);
        Engine.Prefs.Save();
    }

    /// <summary>Switches the game's sound and stores it in the options record, and under "sound_enabled".</summary>
    public void OnSoundToggled(bool value)
    {
        var saveLoad = SaveLoad;
        var options = Options ??= saveLoad.LoadOptions();
        options.IsSoundOn = value;
        saveLoad.SaveOptions(options);
        Engine.Prefs.SetInt(SOUND_ENABLED, value ? 1 : 0);
        Engine.Prefs.Save();
    }

    public void OnPrivacyPolicy() => Engine.Opener.Open(PrivacyPolicyAddress);

    /// <summary>Shows the panel with the stored values and grows it to full size.</summary>
    public void OpenSettings()
    {
        toggle_Music.SetWithoutNotify(Engine.Prefs.GetInt(MUSIC_ENABLED, 1) != 0);
        toggle_Sound.SetWithoutNotify((Options ??= SaveLoad.LoadOptions()).IsSoundOn);
        panel_Settings.SetActive(true);
        var rect = UIRect.Of(panel_Settings);
        var tweens = TweenSystem.For(Engine);
        tweens.KillAll(rect);
        tweens.Scale(rect, Vector3.One, OPEN_SECONDS).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the panel and hides it when the animation ends; its scale stays at the closed size.</summary>
    public void CloseSettings()
    {
        var rect = UIRect.Of(panel_Settings);
        var tweens = TweenSystem.For(Engine);
        tweens.KillAll(rect);
        tweens.Scale(rect, new Vector3(CLOSED_SCALE), CLOSE_SECONDS).SetEase(Ease.InBack)
            .OnComplete(() => panel_Settings.SetActive(false));
    }
}
