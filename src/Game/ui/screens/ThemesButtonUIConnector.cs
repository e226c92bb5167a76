using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>One picture of the themes chooser's grids: it shows its picture and passes its id when clicked.</summary>
public class ThemesButtonUIConnector : Component
{
    public UIButton? button;
    public UIImage? image;

    public void Initialize(Action<int> functionToCallOnClick, int categoryId, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
        button?.AddListener(() => functionToCallOnClick(categoryId));
    }
}
