using Solitaire.Platform.Core;

namespace Solitaire.Flow;

/// <summary>Marks a scene that has no screens yet; <see cref="PlaceholderPainter"/> draws it as an empty table.</summary>
public sealed class PlaceholderTable : Component
{
    public string Caption { get; set; } = "";
}
