/*
 * Checks how StoredJson writes an object's public fields to JSON and reads them back, with the
 * nested Record as sample. One test inspects the written text through JsonDocument, one reads a
 * partial object, and one feeds TryDeserialize text that holds no usable record.
 */
using System.Text.Json;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class StoredJsonTests
{
    public enum Colour { RED, GREEN, BLUE }

    public sealed class Record
    {
        /// <summary>
        /// The non-default starting values let a test tell a field that was left alone from one
        /// that was reset to zero or null.
        /// </summary>
        public int _count = 7;
        public string _name = "unnamed";
        public Colour _colour = Colour.GREEN;
        public List<int> _values = [1];
        public int PlainField;
    }

    [Fact]
    public void Keys_are_the_declared_names_with_their_underscores_and_enumerations_are_numbers()
    {
        var json = StoredJson.Serialize(new Record { _count = 3, _name = "x", _colour = Colour.BLUE, _values = [4, 5], PlainField = 9 });

        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal(["_count", "_name", "_colour", "_values", "PlainField"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, root.GetProperty("_colour").ValueKind);
        // BLUE is declared third, so its stored number is 2.
        Assert.Equal(2, root.GetProperty("_colour").GetInt32());
    }

    [Fact]
    public void Reading_maps_the_keys_back_and_a_missing_key_keeps_the_constructors_value()
    {
        // Leaves out _count and _values, which must keep 7 and [1], and adds an undeclared key
        // that must not make reading fail.
        var record = StoredJson.Deserialize<Record>("{\"_name\":\"kept\",\"_colour\":0,\"unknown\":true}")!;

        Assert.Equal("kept", record._name);
        Assert.Equal(Colour.RED, record._colour);
        Assert.Equal(7, record._count);
        Assert.Equal([1], record._values);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("{\"_count\":")]
    [InlineData("{\"_count\":\"seven\"}")]
    [InlineData("[1,2]")]
    public void Malformed_text_gives_null_and_a_reason_instead_of_throwing(string text)
    {
        Assert.Null(StoredJson.TryDeserialize<Record>(text, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
