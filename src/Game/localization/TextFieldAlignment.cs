namespace Solitaire.Localization;

/// <summary>The alignments a text field takes from the language's direction.</summary>
public enum TextFieldAlignment
{
    MiddleLeft,
    MiddleRight,
}
