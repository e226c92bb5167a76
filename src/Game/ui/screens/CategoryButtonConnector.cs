using System.Numerics;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// A tab button: a label over a background that is drawn highlighted (the chosen tab) or plain, either by
/// swapping the background's picture or by its colour. The statistics, leaderboard and options screens and
/// the themes chooser use it.
/// </summary>
public class CategoryButtonConnector : Component
{
    public Color highlightedTextColor = new(20, 40, 30);
    public Color nonHighlightedTextColor = ScreenWidgets.Ink;

    /// <summary>Parts of the button's design that no operation changes.</summary>
    public GameObject? background, value, seperationLine;

    /// <summary>Highlight by swapping the background's picture rather than its colour.</summary>
    public bool highlightWithImageAsBackground;

    public Sprite? highlightedBackground, notHighlightedBackground;
    public Color highlightedBackgroundColor = new(235, 225, 160, 240);
    public Color nonHighlightedBackgroundColor = ScreenWidgets.ButtonColor;
    public UIButton? button;

    /// <summary>The button's image (spelled so in the scene data).</summary>
    public UIImage? backgoundImage;

    public RichTextLabel? category;

    private UIRect? _transform;

    /// <summary>Whether the button is drawn as the chosen one.</summary>
    public bool IsHighlighted { get; private set; }

    protected override void OnCreated() => _transform = UIRect.Of(GameObject);

    /// <summary>Spans the button between two horizontal anchors of its parent, writes its text and calls back with the category on a click.</summary>
    public void Initialize(Action<int> functionToCallOnClick, int categoryId, LocalizationText dataToDisplay, float anchorXMin, float anchorXMax)
    {
        _transform ??= UIRect.Of(GameObject);
        _transform.AnchorMin = new Vector2(anchorXMin, 0);
        _transform.AnchorMax = new Vector2(anchorXMax, 1);
        _transform.SizeDelta = Vector2.Zero;
        _transform.AnchoredPosition = Vector2.Zero;
        if (category is not null)
            Common.SetTextField(category, dataToDisplay, false);
        button?.AddListener(() => functionToCallOnClick(categoryId));
    }

    public void SetCategoryText(LocalizationText text)
    {
        if (category is not null)
            Common.SetTextField(category, text, false);
    }

    public void SetCategoryText(string text)
    {
        if (category is not null)
            category.Text = text;
    }

    /// <summary>Draws the button chosen or plain; a button without a background image has nothing to change.</summary>
    public void Highlight(bool isToHighlight)
    {
        if (backgoundImage is null)
            return;
        IsHighlighted = isToHighlight;
        if (category is not null)
            category.Color = isToHighlight ? highlightedTextColor : nonHighlightedTextColor;
        if (highlightWithImageAsBackground)
            backgoundImage.Sprite = isToHighlight ? highlightedBackground : notHighlightedBackground;
        else
            backgoundImage.Color = isToHighlight ? highlightedBackgroundColor : nonHighlightedBackgroundColor;
    }

    /// <summary>Builds a tab button under a parent: a rounded background with a label, the button's click on the background.</summary>
    public static CategoryButtonConnector Create(GameObject parent, string name, float fontSize = 36)
    {
        var obj = parent.CreateChild(name);
        UIRect.Of(obj).Stretch();
        var image = obj.AddComponent<UIImage>();
        image.CornerRadius = 10;
        var connector = obj.AddComponent<CategoryButtonConnector>();
        connector.backgoundImage = image;
        connector.button = obj.AddComponent<UIButton>();
        connector.category = ScreenWidgets.Label(obj, "Label", 0.04f, 0.96f, 0.05f, 0.95f, fontSize);
        connector.Highlight(false);
        return connector;
    }
}
