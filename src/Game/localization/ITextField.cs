using Solitaire.Platform.Backend;

namespace Solitaire.Localization;

/// <summary>What <c>Common.SetTextField</c> reads and writes of a rich-text field.</summary>
public interface ITextField
{
    string Text { get; set; }
    IFont? Font { get; set; }
    float FontSize { get; set; }
    bool IsRightToLeftText { get; set; }
    float LineSpacing { get; set; }
    TextFieldAlignment Alignment { get; set; }
}
