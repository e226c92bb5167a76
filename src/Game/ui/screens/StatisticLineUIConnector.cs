using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// One line of the statistics screen's list: a statistic with its head and value, a section head, or an
/// achievement with its picture, its name and, while locked, what is left to unlock it.
/// </summary>
public class StatisticLineUIConnector : Component
{
    public const float STATISTICS_LINE_HEIGHT = 62;
    public const float SUB_HEADER_LINE_HEIGHT = 84;
    public const float ONE_LINE_ACHIEVEMENT_HEIGHT = 96;
    public const float TWO_LINES_ACHIEVEMENT_HEIGHT = 136;

    public UIImage? image;
    public RichTextLabel header = null!;
    public RichTextLabel? value;

    /// <summary>A statistics line: the head on the left, the value on the right, a faint band behind both.</summary>
    public static StatisticLineUIConnector CreateStatisticsLine(GameObject parent)
    {
        var view = Line(parent, "StatisticsLine", STATISTICS_LINE_HEIGHT, new Color(255, 255, 255, 14));
        view.header = ScreenWidgets.Label(view.GameObject, "Header", 0.02f, 0.64f, 0.08f, 0.92f, 32, HorizontalAlignment.Left);
        view.value = ScreenWidgets.Label(view.GameObject, "Value", 0.64f, 0.98f, 0.08f, 0.92f, 32, HorizontalAlignment.Right);
        return view;
    }

    /// <summary>A section head across the line.</summary>
    public static StatisticLineUIConnector CreateSubHeaderLine(GameObject parent)
    {
        var view = Line(parent, "SubHeaderLine", SUB_HEADER_LINE_HEIGHT, ScreenWidgets.AccentColor.WithAlphaFactor(0.6f));
        view.header = ScreenWidgets.Label(view.GameObject, "Header", 0.02f, 0.98f, 0.1f, 0.9f, 40);
        return view;
    }

    /// <summary>An achievement line with its picture; the head takes one or two text lines, the info line only when asked for.</summary>
    public static StatisticLineUIConnector CreateAchievementLine(GameObject parent, bool isTwoLines, bool hasInfo)
    {
        var height = isTwoLines ? TWO_LINES_ACHIEVEMENT_HEIGHT : ONE_LINE_ACHIEVEMENT_HEIGHT;
        var view = Line(parent, "AchievementLine", height, new Color(255, 255, 255, 14));
        var picture = ScreenWidgets.Area(view.GameObject, "Image", 0.01f, 0.01f, 0.5f, 0.5f);
        var rect = UIRect.Of(picture);
        rect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        rect.SizeDelta = new System.Numerics.Vector2(height * 0.72f, height * 0.72f);
        view.image = picture.AddComponent<UIImage>();
        view.image.HitTarget = false;
        var split = hasInfo ? (isTwoLines ? 0.36f : 0.42f) : 0.08f;
        view.header = ScreenWidgets.Label(view.GameObject, "Header", 0.1f, 0.98f, split, 0.94f, 34, HorizontalAlignment.Left);
        if (hasInfo)
            view.value = ScreenWidgets.Label(view.GameObject, "Value", 0.1f, 0.98f, 0.06f, split, 28, HorizontalAlignment.Left);
        return view;
    }

    public void InitializeAsStatisticsSubHeader(LocalizationText headerText) => Common.SetTextField(header, headerText, false);

    public void InitializeAsStatistics(LocalizationText headerText, LocalizationText valueText) => SetTextFields(headerText, valueText);

    public void SetTextFields(LocalizationText headerText, LocalizationText valueText)
    {
        Common.SetTextField(header, headerText, false);
        if (value is not null)
            Common.SetTextField(value, valueText, false);
    }

    public void InitializeAsAchievement(Sprite? picture, LocalizationText headerText, Color color)
    {
        if (image is not null)
        {
            image.Sprite = picture;
            image.Color = color;
        }
        header.Color = color;
        Common.SetTextField(header, headerText, false);
    }

    public void InitializeAsAchievement(Sprite? picture, LocalizationText headerText, LocalizationText valueText, Color color)
    {
        InitializeAsAchievement(picture, headerText, color);
        if (value is not null)
            Common.SetTextField(value, valueText, false);
    }

    private static StatisticLineUIConnector Line(GameObject parent, string name, float height, Color band)
    {
        var obj = parent.CreateChild(name);
        UIRect.Of(obj).SizeDelta = new System.Numerics.Vector2(0, height);
        var background = obj.AddComponent<UIImage>();
        background.Color = band;
        background.CornerRadius = 6;
        // The lines let drags through to the scroll view behind them.
        background.HitTarget = false;
        return obj.AddComponent<StatisticLineUIConnector>();
    }
}
