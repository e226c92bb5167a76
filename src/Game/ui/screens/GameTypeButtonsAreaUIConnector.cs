using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>The area of one family in the more-games chooser: the family's icon and short name over a grid of its game buttons.</summary>
public class GameTypeButtonsAreaUIConnector : Component
{
    public const float HEADER_HEIGHT = 96;
    /// <summary>The grid's gap between buttons and its inset from the area's left edge.</summary>
    public const float GRID_SPACING = 18, GRID_PADDING = 16;

    public UIImage image = null!;
    public RichTextLabel text = null!;
    private UIGridLayout _moreGamesGrid = null!;

    /// <summary>The grid that lays out the area's game buttons.</summary>
    public UIGridLayout moreGamesGrid => _moreGamesGrid;

    /// <summary>Builds an area under a parent; the grid holds the given number of columns of buttons of the given size.</summary>
    public static GameTypeButtonsAreaUIConnector Create(GameObject parent, int columns, System.Numerics.Vector2 cellSize)
    {
        var obj = parent.CreateChild("SolitaireTypeButtons");
        UIRect.Of(obj).SizeDelta = new System.Numerics.Vector2(0, HEADER_HEIGHT);
        var view = obj.AddComponent<GameTypeButtonsAreaUIConnector>();
        var icon = obj.CreateChild("Image");
        var iconRect = UIRect.Of(icon);
        iconRect.AnchorMin = iconRect.AnchorMax = new System.Numerics.Vector2(0, 1);
        iconRect.Pivot = new System.Numerics.Vector2(0, 1);
        iconRect.AnchoredPosition = new System.Numerics.Vector2(16, -8);
        iconRect.SizeDelta = new System.Numerics.Vector2(HEADER_HEIGHT - 16, HEADER_HEIGHT - 16);
        view.image = icon.AddComponent<UIImage>();
        view.image.HitTarget = false;
        var label = obj.CreateChild("Text");
        var labelRect = UIRect.Of(label);
        labelRect.AnchorMin = new System.Numerics.Vector2(0, 1);
        labelRect.AnchorMax = new System.Numerics.Vector2(1, 1);
        labelRect.Pivot = new System.Numerics.Vector2(0, 1);
        labelRect.AnchoredPosition = new System.Numerics.Vector2(HEADER_HEIGHT + 12, 0);
        labelRect.SizeDelta = new System.Numerics.Vector2(-HEADER_HEIGHT - 24, HEADER_HEIGHT);
        view.text = label.AddComponent<RichTextLabel>();
        view.text.FontSize = 46;
        view.text.Color = ScreenWidgets.Ink;
        view.text.VerticalAlignment = VerticalAlignment.Middle;
        view.text.AutoSize = true;
        view.text.HitTarget = false;
        var grid = obj.CreateChild("MoreGamesGrid");
        var gridRect = UIRect.Of(grid);
        gridRect.AnchorMin = new System.Numerics.Vector2(0, 1);
        gridRect.AnchorMax = new System.Numerics.Vector2(1, 1);
        gridRect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        gridRect.AnchoredPosition = new System.Numerics.Vector2(0, -HEADER_HEIGHT);
        gridRect.SizeDelta = System.Numerics.Vector2.Zero;
        view._moreGamesGrid = grid.AddComponent<UIGridLayout>();
        view._moreGamesGrid.Columns = columns;
        view._moreGamesGrid.CellSize = cellSize;
        view._moreGamesGrid.Spacing = new System.Numerics.Vector2(GRID_SPACING, GRID_SPACING);
        view._moreGamesGrid.PaddingLeft = GRID_PADDING;
        view._moreGamesGrid.FitsContent = false;
        return view;
    }

    /// <summary>Sets the icon (none leaves the image empty and hidden) and writes the family name.</summary>
    public void Initialize(Sprite? solitaireTypeSprite, LocalizationText localizationText)
    {
        image.Sprite = solitaireTypeSprite;
        image.Color = solitaireTypeSprite is null ? Platform.Backend.Color.Transparent : Platform.Backend.Color.White;
        Common.SetTextField(text, localizationText, false);
    }

    /// <summary>Grows the area to hold its header and every row of its grid.</summary>
    public void FitToButtons()
    {
        var count = _moreGamesGrid.GameObject.Children.Count(c => c.ActiveSelf);
        var columns = Math.Max(1, _moreGamesGrid.Columns);
        var rows = (count + columns - 1) / columns;
        var grid = rows * _moreGamesGrid.CellSize.Y + Math.Max(0, rows - 1) * _moreGamesGrid.Spacing.Y;
        UIRect.Of(_moreGamesGrid.GameObject).SizeDelta = new System.Numerics.Vector2(0, grid);
        UIRect.Of(GameObject).SizeDelta = new System.Numerics.Vector2(0, HEADER_HEIGHT + grid + 16);
        _moreGamesGrid.Apply();
    }
}
