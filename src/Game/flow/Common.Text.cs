using Solitaire.Localization;
using Solitaire.Platform.UI;

namespace Solitaire.Flow;

public static partial class Common
{
    /// <summary>
    /// Shows a localized text in a rich-text field: its text and font, the font size multiplied by the text's
    /// factor, right-to-left display for a right-to-left language unless the text is marked left to right, the
    /// line spacing multiplied when the text asks for it, and, when asked, alignment on the vertical middle to the
    /// language's side. The factors multiply whatever the field holds, so a screen passes a language's own factors
    /// once and, at a change of language, the ratios of the new factors to the old.
    /// </summary>
    public static void SetTextField(RichTextLabel field, LocalizationText data, bool isToChangeAlignmentAccordingToLanguageAlignment)
    {
        field.Text = data.Text;
        field.Font = data.Font;
        field.FontSize *= data.Scale;
        var isLeftToRight = TextTableHost.Current.IsTextLeftToRight;
        field.IsRightToLeft = !data.IsLTR && !isLeftToRight;
        if (data.IsToSetLineSpacing)
            field.LineSpacing *= data.LineSpacing;
        if (isToChangeAlignmentAccordingToLanguageAlignment)
        {
            field.VerticalAlignment = VerticalAlignment.Middle;
            field.HorizontalAlignment = isLeftToRight ? HorizontalAlignment.Left : HorizontalAlignment.Right;
        }
    }

    /// <summary>The text's 16-bit units in reverse order, for joining left-to-right pieces into right-to-left texts.</summary>
    public static string ReverseString(string text)
    {
        var units = text.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }
}
