using System.Numerics;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The view of one line of the options list. Depending on its template it presents itself as a text line, a
/// line with one button, a line of several buttons (one of them highlighted) or a toggle line with or without
/// a description behind a question mark. It holds no option state: a click runs the action it was given,
/// and the options screen redraws the line when the option's change event arrives. A line is initialised
/// once, right after its template is built, so no listener is added twice.
/// </summary>
public class OptionsLineUIConnector : Component
{
    public GameObject? toggle;
    public GameObject? questionMarkObject;
    public GameObject? headerObject;
    public RichTextLabel? header;
    public GameObject? descriptionObject;
    public RichTextLabel? description;

    /// <summary>The line's buttons, left to right; each carries a button, a label and a tab-button view.</summary>
    public List<GameObject> _buttons = [];

    public UIRect? rectTransform;

    /// <summary>The line's height in portrait once its description is shown.</summary>
    public int BUTTON_WITH_VISIBLE_DESCRIPTION_HEIGHT = 180;

    public bool IsDescriptionShown => descriptionObject is { ActiveSelf: true };

    public void InitializeAsOnlyTextLine(LocalizationText headerData) => WriteHeader(headerData);

    public void InitializeAsButton(LocalizationText headerData, Action functionToCallOnClick)
    {
        WriteHeader(headerData);
        if (_buttons.Count > 0)
            ButtonOf(_buttons[0])?.AddListener(functionToCallOnClick);
    }

    public void InitializeAsMultiButtons(LocalizationText headerData, int chosenButton, Action<int> functionToCallOnClick)
    {
        WriteHeader(headerData);
        HighlightButton(chosenButton);
        for (var i = 0; i < _buttons.Count; i++)
        {
            var number = i;
            ButtonOf(_buttons[i])?.AddListener(() => functionToCallOnClick(number));
        }
    }

    /// <summary>Writes the labels onto the first buttons (the others keep their own), then as the form without labels.</summary>
    public void InitializeAsMultiButtons(LocalizationText headerData, int chosenButton, Action<int> functionToCallOnClick, IReadOnlyList<string> labels)
    {
        for (var i = 0; i < _buttons.Count && i < labels.Count; i++)
            TabOf(_buttons[i])?.SetCategoryText(labels[i]);
        InitializeAsMultiButtons(headerData, chosenButton, functionToCallOnClick);
    }

    public ToggleButtonUIConnector? InitializeAsToggle(LocalizationText headerData, Action functionToCallOnClick)
    {
        WriteHeader(headerData);
        var view = toggle?.GetComponent<ToggleButtonUIConnector>();
        view?.Initialize(functionToCallOnClick);
        return view;
    }

    public ToggleButtonUIConnector? InitializeAsToggle(LocalizationText headerData, LocalizationText descriptionData, Action functionToCallOnClick)
    {
        var view = InitializeAsToggle(headerData, functionToCallOnClick);
        if (description is not null)
            Common.SetTextField(description, descriptionData, false);
        return view;
    }

    /// <summary>Highlights the button of that number and draws the others plain; a number matching no button leaves them all plain.</summary>
    public void HighlightButton(int buttonToHighlight)
    {
        for (var i = 0; i < _buttons.Count; i++)
            TabOf(_buttons[i])?.Highlight(i == buttonToHighlight);
    }

    /// <summary>
    /// The question mark's action: the description takes the title's place. In portrait the line grows to
    /// its taller height; only the height changes, the line keeps its width.
    /// </summary>
    public void ShowDescription()
    {
        if (Singletons.Instance?.UIManager is { IsPortrait: true } && rectTransform is not null)
            rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, BUTTON_WITH_VISIBLE_DESCRIPTION_HEIGHT);
        questionMarkObject?.SetActive(false);
        headerObject?.SetActive(false);
        descriptionObject?.SetActive(true);
    }

    /// <summary>The label of a button, as shown.</summary>
    public string LabelOf(int button) => TabOf(_buttons[button])?.category?.Text ?? "";

    public bool IsHighlighted(int button) => TabOf(_buttons[button])?.IsHighlighted ?? false;

    public UIButton? ButtonAt(int button) => ButtonOf(_buttons[button]);

    /// <summary>
    /// Lays a freshly built line out right to left: each part takes the mirrored place across the line (the
    /// title at the right, the switch, question mark and arrow at the left) and the texts set at one side are
    /// set at the other.
    /// </summary>
    public void MirrorForRightToLeft()
    {
        foreach (var part in GameObject.Children)
        {
            var rect = UIRect.Of(part);
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 1 - rect.AnchorMax.X }, rect.AnchorMax with { X = 1 - rect.AnchorMin.X });
            rect.Pivot = rect.Pivot with { X = 1 - rect.Pivot.X };
            rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
        }
        foreach (var label in GameObject.GetComponentsInChildren<RichTextLabel>(includeInactive: true))
            label.HorizontalAlignment = label.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => HorizontalAlignment.Right,
                HorizontalAlignment.Right => HorizontalAlignment.Left,
                var same => same,
            };
    }

    private void WriteHeader(LocalizationText headerData)
    {
        if (header is not null)
            Common.SetTextField(header, headerData, false);
    }

    private static UIButton? ButtonOf(GameObject button) => button.GetComponent<UIButton>();

    private static CategoryButtonConnector? TabOf(GameObject button) => button.GetComponent<CategoryButtonConnector>();
}
