namespace Solitaire.Platform.UI;

/// <summary>
/// A plain text: no mark-up and no right-to-left display, so a name a player typed shows exactly as typed.
/// </summary>
public sealed class TextLabel : RichTextLabel
{
    public override bool IsPlainText
    {
        get => true;
        set { }
    }

    public override bool IsRightToLeft
    {
        get => false;
        set { }
    }
}
