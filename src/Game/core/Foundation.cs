using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>A foundation, where suits are built up.</summary>
public class Foundation : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "FoundationUIConnector";

    protected readonly FoundationUIConnector _foundationUIConnector;

    public Foundation(int id)
        : base(id)
    {
        _containerType = ContainerType.FOUNDATION;
        _UIConnectorName = UI_CONNECTOR_NAME;
        _foundationUIConnector = RegisteredUIManager.CreateUIFoundation(this, _UIConnectorName);
    }

    public override BaseUIConnector UIConnector => _foundationUIConnector;

    public FoundationUIConnector FoundationUIConnector => _foundationUIConnector;

    /// <summary>True when the foundation holds exactly 13 cards, whatever their suits.</summary>
    public bool IsContainFullSuit() => _cards.Count == 13;
}
