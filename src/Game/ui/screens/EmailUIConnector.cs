using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The e-mail field of the feedback window: it shows the grey word "Optional" until the player first selects
/// it, which empties it. A field never selected holds no address: the grey word is never taken for one.
/// </summary>
public class EmailUIConnector : Component
{
    public UIInputField inputField = null!;
    public TextLabel? inputFieldText;
    public Color optionalTextColor = new(150, 150, 150);
    public Color defaultTextColor = new(30, 30, 30);

    private bool _wasDefaultValueChanged;

    /// <summary>Whether the player has selected the field, so that its text is the player's own.</summary>
    public bool WasDefaultValueChanged => _wasDefaultValueChanged;

    /// <summary>The address the player typed; empty while the field shows its grey word.</summary>
    public string Address => _wasDefaultValueChanged ? inputField.Text : "";

    protected override void OnCreated()
    {
        inputField ??= GameObject.GetComponent<UIInputField>()!;
        inputFieldText ??= inputField.TextComponent;
        inputField.Text = Singletons.Instance?.UIManager?.Localization?.Optional() ?? "";
        if (inputFieldText is not null)
            inputFieldText.Color = optionalTextColor;
        inputField.AddFirstSelectedListener(FirstSelected);
    }

    private void FirstSelected()
    {
        if (_wasDefaultValueChanged)
            return;
        _wasDefaultValueChanged = true;
        inputField.Text = "";
        if (inputFieldText is not null)
            inputFieldText.Color = defaultTextColor;
    }
}
