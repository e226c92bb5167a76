using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Maze;

/// <summary>The options of the Maze edition: the general ones only.</summary>
public sealed class MazeOptionsManager : BaseOptionsManager
{
}
