/*
 * Pins the text form of stored records by passing a small private record through StoredRecordJson.
 * One test fixes the exact text that is written and reads it back; the other feeds hand-written
 * texts to the reader and checks both the value and whether the fixture collected a warning.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

public sealed class StoredRecordJsonTests : IDisposable
{
    private readonly PersistenceFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class Record
    {
        public SolitaireType gameType;
        public Suit suit;
        public Dictionary<SolitaireType, int> byType = [];
    }

    [Fact]
    public void Enumerations_are_written_as_numbers_and_map_keys_by_name()
    {
        var record = new Record { gameType = SolitaireType.YUKON, suit = Suit.HEART, byType = { [SolitaireType.GOLF] = 2 } };

        var text = StoredRecordJson.Serialize(record);

        // The comparison is exact, so the order of the fields in Record matters as well as their
        // values.
        Assert.Equal("""{"gameType":96,"suit":3,"byType":{"GOLF":2}}""", text);
        var back = StoredRecordJson.Deserialize<Record>(text)!;
        Assert.Equal((SolitaireType.YUKON, Suit.HEART, 2), (back.gameType, back.suit, back.byType[SolitaireType.GOLF]));
    }

    [Theory]
    [InlineData("""{"gameType":"YUKON"}""", SolitaireType.YUKON, false)]
    [InlineData("""{"gameType":"96"}""", SolitaireType.YUKON, false)]
    [InlineData("""{"gameType":1234}""", (SolitaireType)1234, false)]
    [InlineData("""{"gameType":"yukon"}""", (SolitaireType)StoredRecordJson.UnknownValue, true)]
    [InlineData("""{"byType":{"87":5}}""", SolitaireType.KLONDIKE_TURN1_DECK1, false)]
    public void Names_and_numbers_are_read_and_an_unknown_name_reads_as_not_defined(string text, SolitaireType expected, bool isLogged)
    {
        var record = StoredRecordJson.Deserialize<Record>(text)!;

        // The byType row has no gameType in its text, so the field keeps the enumeration's zero
        // value, which is KLONDIKE_TURN1_DECK1.
        Assert.Equal(expected, record.gameType);
        Assert.Equal(isLogged, _fixture.Warnings.Any(w => w.Contains("unknown SolitaireType 'yukon'")));
        // Map keys are written by name but also read by number: "87" must arrive as GOLF.
        if (text.Contains("byType"))
            Assert.Equal(5, record.byType[SolitaireType.GOLF]);
    }
}
