using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>
/// A game tile of the featured strip and the all-games grid: the picture, the game's name, its tags joined and
/// the new and hot badges. A tap runs the action the home screen gave it. The tile objects are made by
/// <see cref="HomeTemplates"/>, which sets the fields.
/// </summary>
public class GameCard : Component
{
    public UIImage? image;
    public RichTextLabel titleText = null!;
    public RichTextLabel tagText = null!;
    public GameObject? newTag;
    public GameObject? hotTag;

    /// <summary>Made by the templates and never shown by the tile.</summary>
    public GameObject? difficultTag;

    public GameInfo gameInfo = null!;

    /// <summary>The tile's button; its only tap listener runs the action given to <see cref="Init"/>.</summary>
    public UIButton button = null!;

    /// <summary>Binds the tile to a game: texts, badges, the tap action and the picture (a given sprite wins over a path).</summary>
    public virtual void Init(GameInfo info, BaseLocalization localization, Action onClick, Action<string, UIImage>? loadImageAction)
    {
        gameInfo = info;
        ChangeLocalization(localization);
        newTag?.SetActive(info.isNew);
        hotTag?.SetActive(info.isHot);
        button.RemoveAllListeners();
        button.AddListener(onClick);
        if (image is null)
            return;
        if (info.image is { } sprite)
            image.Sprite = sprite;
        else if (!string.IsNullOrEmpty(info.imagePath) && loadImageAction is not null)
            loadImageAction(info.imagePath, image);
    }

    /// <summary>The title is the text table's long name of the type, or the entry's own name where the table has none.</summary>
    public virtual void ChangeLocalization(BaseLocalization localization)
    {
        var name = localization.LongGameNameText(gameInfo.type);
        titleText.Text = string.IsNullOrEmpty(name) ? gameInfo.displayName : name;
        tagText.Text = gameInfo.tags is { Count: > 0 } tags ? string.Join(", ", tags) : "";
    }
}
