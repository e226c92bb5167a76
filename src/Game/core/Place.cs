namespace Solitaire.Core;

/// <summary>
/// Where a card lies: the kind of container, its index among the containers of that kind, and whether the
/// card is that container's top card. One record per card, changed in place as the card moves.
/// </summary>
public sealed class Place
{
    public Place(ContainerType container, int containerId, CardPosition position)
    {
        Container = container;
        ContainerId = containerId;
        Position = position;
    }

    public ContainerType Container { get; set; }

    public int ContainerId { get; set; }

    public CardPosition Position { get; set; }

    public void SetPlace(ContainerType container, int containerId, CardPosition position)
    {
        Container = container;
        ContainerId = containerId;
        Position = position;
    }

    public void SetPlace(ContainerType container, int containerId)
    {
        Container = container;
        ContainerId = containerId;
    }

    /// <summary>For example "PILE:3, TOP" for the top card of the fourth pile.</summary>
    public override string ToString() => $"{Container}:{ContainerId}, {Position}";
}
