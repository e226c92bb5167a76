using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.Tests.Support;

namespace Solitaire.Tests.Solving;

/// <summary>Replays a Spider line on the real table, counting its splits: moves of a card off the face-up card of its suit one rank higher.</summary>
public static class RunSplits
{
    public static bool Wins(SolverEntry entry, byte[] record, IReadOnlyList<SolverStep> line, out int splits, out string? problem)
    {
        var count = 0;
        using var replay = new LineReplay();
        replay.BeforeMove = (game, card) =>
        {
            var cards = game.Piles![card.ContainerId].Cards;
            var index = cards.IndexOf(card);
            if (index > 0 && cards[index - 1] is { IsFacingFront: true } parent && parent.Suit == card.Suit && parent.Rank == card.Rank + 1)
                count++;
        };
        var wins = replay.Wins(entry, record, line, out problem);
        splits = count;
        return wins;
    }
}
