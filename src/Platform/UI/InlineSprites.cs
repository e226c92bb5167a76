namespace Solitaire.Platform.UI;

/// <summary>
/// The pictures a label shows for <c>&lt;sprite=N&gt;</c>: entry N of the list, drawn
/// <see cref="HeightInLines"/> lines high with the line's top; the line does not grow for it.
/// </summary>
public sealed record InlineSprites(IReadOnlyList<Sprite> Sprites, float HeightInLines = 1f)
{
    public Sprite? At(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;
}
