using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The on/off switch of a toggle line. A tap only runs the line's action; the picture is set by
/// <see cref="Toggle"/> alone, which the options screen calls when the option's change event arrives, so a
/// change the options manager refuses leaves the picture as it was.
/// </summary>
public class ToggleButtonUIConnector : Component
{
    public UIToggle? toggle;
    public UIImage? toggleImage;

    private OptionsUIManager? _optionsUIManager;

    /// <summary>Whether the picture shown is the on picture.</summary>
    public bool IsShownOn { get; private set; }

    protected override void OnCreated() => _optionsUIManager = Singletons.Instance?.UIOptionsManager;

    /// <summary>Runs the action on every tap; the toggle's own new value is not passed on.</summary>
    public void Initialize(Action functionToCallOnClick) => toggle?.AddListener(_ => functionToCallOnClick());

    public void Toggle(bool isOn)
    {
        IsShownOn = isOn;
        if (toggleImage is null)
            return;
        var screen = _optionsUIManager ??= Singletons.Instance?.UIOptionsManager;
        toggleImage.Sprite = isOn ? screen?.OnSprite : screen?.OffSprite;
    }
}
