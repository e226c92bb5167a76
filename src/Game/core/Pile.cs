/*
 * Marks a card container as a PILE and pairs it with a connector from the registered UI manager,
 * kept for the pile's lifetime.
 */
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>A tableau pile; cards fan out in it.</summary>
public class Pile : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "PileUIConnector";

    protected readonly PileUIConnector _pileUIConnector;

    public Pile(int id)
        : base(id)
    {
        _containerType = ContainerType.PILE;
        _UIConnectorName = UI_CONNECTOR_NAME;
        // Comes last because it passes the name set above and hands out this pile, whose kind must
        // already be set.
        _pileUIConnector = RegisteredUIManager.CreateUIPile(this, _UIConnectorName);
    }

    public override BaseUIConnector UIConnector => _pileUIConnector;

    public PileUIConnector PileUIConnector => _pileUIConnector;
}
