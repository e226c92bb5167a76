using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// The button of one game in the more-games chooser, also the family buttons of the statistics screen and the
/// text window: a coloured face with a label. A click reports the button's two-number id, its area's position
/// in the list and its own position in the area.
/// </summary>
public class GameButtonUIConnector : Component
{
    public UIButton button = null!;
    public UIImage? image;
    public RichTextLabel? text;

    private int[] _id = [0, 0];

    public SolitaireType SolitaireType { get; set; }

    public int CategoryId => _id[0];

    public int GameId => _id[1];

    /// <summary>Builds a game button under a parent.</summary>
    public static GameButtonUIConnector Create(GameObject parent, string name = "GameButton", float fontSize = 36)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(0, 1, 0, 1);
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        var view = obj.AddComponent<GameButtonUIConnector>();
        view.image = obj.AddComponent<UIImage>();
        view.image.Color = ScreenWidgets.ButtonColor;
        view.image.CornerRadius = 10;
        view.button = obj.AddComponent<UIButton>();
        view.text = ScreenWidgets.Label(obj, "Text", 0.04f, 0.96f, 0.08f, 0.92f, fontSize);
        return view;
    }

    public void Initialize(Action<int[]> functionToCallOnClick, SolitaireType solitaireType, int categoryId, int gameId,
        LocalizationText textData, Color backgroundColor, Color fontColor)
    {
        SolitaireType = solitaireType;
        _id = [categoryId, gameId];
        SetText(textData);
        button.RemoveAllListeners();
        var id = _id;
        button.AddListener(() => functionToCallOnClick(id));
        Highlight(backgroundColor, fontColor);
    }

    /// <summary>The form above, then the label's font size set to the given one.</summary>
    public void Initialize(Action<int[]> functionToCallOnClick, SolitaireType solitaireType, int categoryId, int gameId,
        LocalizationText textData, Color backgroundColor, Color fontColor, float fontSize)
    {
        Initialize(functionToCallOnClick, solitaireType, categoryId, gameId, textData, backgroundColor, fontColor);
        if (text is not null)
            text.FontSize = fontSize;
    }

    public void SetText(LocalizationText textData)
    {
        if (text is not null)
            Common.SetTextField(text, textData, false);
    }

    /// <summary>Colours the face and the label; a button without either is left alone.</summary>
    public void Highlight(Color backgroundColor, Color fontColor)
    {
        if (image is null || text is null)
            return;
        image.Color = backgroundColor;
        text.Color = fontColor;
    }
}
