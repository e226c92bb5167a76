namespace Solitaire.Core.Solving;

/// <summary>
/// One player action of a winning line: a card, named by its deal code (0 to 51), moved to a container or
/// tapped. It packs into two bytes: the kind and the card in the first, the container type and id in the second.
/// The id has five bits; a pile id from 32 to 63 (Maze has 54 places) is written as the type code no container
/// uses, 7, with the id less 32.
/// </summary>
public readonly record struct SolverStep(SolverStepKind Kind, int Code, ContainerType Destination, int DestinationId)
{
    public static SolverStep Move(int code, ContainerType destination, int destinationId = 0) =>
        new(SolverStepKind.MOVE, code, destination, destinationId);

    public static SolverStep Tap(int code) => new(SolverStepKind.TAP, code, ContainerType.UNKNOWN, 0);

    /// <summary>The card at <paramref name="index"/> (from the bottom) of the container is the one the next step plays.</summary>
    public static SolverStep Pick(ContainerType container, int containerId, int index) => new(SolverStepKind.PICK, index, container, containerId);

    /// <summary>A tap on the stock itself (no card of its own).</summary>
    public static SolverStep TapStock(int stockId = 0) => new(SolverStepKind.STOCK, 0, ContainerType.STOCK, stockId);

    private const int HIGH_PILE = 7;
    private const int IDS = 32;

    public void WriteTo(Span<byte> two)
    {
        two[0] = (byte)(((int)Kind << 6) | Code);
        var isHighPile = Destination == ContainerType.PILE && DestinationId >= IDS;
        if ((int)Destination >= HIGH_PILE || DestinationId >= (isHighPile ? 2 * IDS : IDS))
            throw new ArgumentOutOfRangeException(nameof(DestinationId), $"{Destination} {DestinationId} does not pack into a step.");
        two[1] = (byte)(isHighPile ? HIGH_PILE << 5 | (DestinationId - IDS) : ((int)Destination << 5) | DestinationId);
    }

    public static SolverStep ReadFrom(ReadOnlySpan<byte> two) =>
        two[1] >> 5 == HIGH_PILE
            ? new((SolverStepKind)(two[0] >> 6), two[0] & 63, ContainerType.PILE, IDS + (two[1] & 31))
            : new((SolverStepKind)(two[0] >> 6), two[0] & 63, (ContainerType)(two[1] >> 5), two[1] & 31);

    public override string ToString() =>
        Kind switch
        {
            SolverStepKind.TAP => $"tap {Code}",
            SolverStepKind.STOCK => $"tap stock {DestinationId}",
            SolverStepKind.PICK => $"pick {Destination}{DestinationId}[{Code}]",
            _ => $"{Code}>{Destination}{DestinationId}",
        };
}
