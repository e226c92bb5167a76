using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// A label whose direction no screen set follows its text: right to left when the first letter is Hebrew; a
/// direction set by a screen (a text marked left to right) always wins.
/// </summary>
public sealed class TextDirectionTests : TextTableTest
{
    [Theory]
    [InlineData("ניקוד: 0521", true)]
    [InlineData("<b><size=\"55\">איך לשחק</size></b>", true)]
    [InlineData("01 נצחונות", true)]
    [InlineData("'~' אינו תו חוקי", true)]
    [InlineData("Anonymous", false)]
    [InlineData("Score: 120", false)]
    [InlineData("0:12", false)]
    [InlineData("", false)]
    public void Direction_follows_the_first_letter_until_a_screen_sets_it(string text, bool expected)
    {
        var label = Label();
        label.Text = text;

        Assert.Equal(expected, label.IsRightToLeft);
        label.IsRightToLeft = !expected;
        Assert.Equal(!expected, label.IsRightToLeft);
        label.Text = text + " ";
        Assert.Equal(!expected, label.IsRightToLeft);
    }

    [Fact]
    public void A_plain_label_stays_left_to_right_whatever_its_text()
    {
        var label = Engine.CreateObject("plain").AddComponent<TextLabel>();
        label.Text = "ינואר";

        Assert.False(label.IsRightToLeft);
    }
}
