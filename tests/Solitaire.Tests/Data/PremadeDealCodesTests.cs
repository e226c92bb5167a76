using Solitaire.Data;
using Xunit;

namespace Solitaire.Tests.Data;

public class PremadeDealCodesTests
{
    public static TheoryData<byte[], bool> Records() => new()
    {
        { Enumerable.Range(0, 52).Select(c => (byte)c).Reverse().ToArray(), true },
        { Enumerable.Range(0, 104).Select(c => (byte)c).ToArray(), true },
        { Enumerable.Range(0, 52).Where(c => c % 13 != 12).Select(c => (byte)c).ToArray(), true },
        // One code twice, one missing.
        { Enumerable.Range(0, 52).Select(c => (byte)(c == 51 ? 0 : c)).ToArray(), false },
        // A code of the second pack in a one-pack record.
        { Enumerable.Range(0, 52).Select(c => (byte)(c == 51 ? 52 : c)).ToArray(), false },
        // A King (code 12) in a 48-card record.
        { Enumerable.Range(0, 52).Where(c => c % 13 != 12 || c == 12).Take(48).Select(c => (byte)c).ToArray(), false },
        // Half a two-pack deal.
        { Enumerable.Range(0, 26).Select(c => (byte)c).ToArray(), false },
        { Array.Empty<byte>(), false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_a_deal_only_when_it_holds_each_code_of_its_size_once(byte[] record, bool isDeal)
    {
        Assert.Equal(isDeal, PremadeDealCodes.IsValidRecord(record));
    }
}
