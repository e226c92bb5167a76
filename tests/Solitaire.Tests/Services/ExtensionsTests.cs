/*
 * Checks small helpers: Roman numerals, enumeration names, shuffling, timed calls on a component,
 * referrer texts and local epoch times. The text and number tests need no setup. The shuffle test
 * first creates an engine with a seed, and the timed tests hang their calls on a bare Host
 * component and step the engine's clock by hand.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class ExtensionsTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Zero gives an empty text, 3999 is the largest number written out, and the neighbours just
    /// outside the range, -1 and 4000, give "0".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    [InlineData(90, "XC")]
    [InlineData(400, "CD")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "0")]
    [InlineData(-1, "0")]
    public void Roman_numerals(int n, string expected) => Assert.Equal(expected, n.ToRoman());

    [Theory]
    [InlineData("heart", Solitaire.Core.Suit.HEART)]
    [InlineData("SPADE", Solitaire.Core.Suit.SPADE)]
    [InlineData("Club", Solitaire.Core.Suit.CLUB)]
    public void Enumeration_names_ignore_case(string text, Solitaire.Core.Suit expected) =>
        Assert.Equal(expected, text.ToEnum<Solitaire.Core.Suit>());

    /// <summary>
    /// The text "1" has to fail too, although the .NET enumeration parser accepts numbers: a value
    /// is found by its name alone.
    /// </summary>
    [Theory]
    [InlineData("hearts")]
    [InlineData("1")]
    [InlineData("")]
    public void A_text_naming_no_value_throws(string text) =>
        Assert.Throws<ArgumentException>(() => text.ToEnum<Solitaire.Core.Suit>());

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(99)]
    public void Shuffle_moves_every_element_in_one_cycle(int seed)
    {
        // Shuffle takes no random source as an argument, so the seed reaches it through the engine
        // created here.
        TestEngine.Create(seed);
        var list = Enumerable.Range(0, 12).ToList();

        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 12), list.Order());
        // Following the permutation from 0 visits every position before returning: a single cycle.
        var steps = 0;
        // The list [1, 2, 0] leads from 0 to 1 to 2 and back in three steps and would pass; [1, 0,
        // 2] is back after two and would fail. A single cycle also means that no element keeps its
        // place.
        var at = 0;
        do
        {
            at = list[at];
            steps++;
        } while (at != 0);
        Assert.True(steps == list.Count, $"seed {seed}: cycle of {steps}");
    }

    [Fact]
    public void A_tween_runs_from_start_to_end_and_ends_on_the_first_frame_past_its_time()
    {
        var engine = TestEngine.Create();
        var host = engine.CreateObject("host").AddComponent<Host>();
        var calls = new List<(double Time, float Value)>();

        // Delay and duration end at 0.75 s, so the one second stepped below covers the whole
        // tween.
        var routine = host.Tween(0.5f, 10, 20, v => calls.Add((engine.Clock.Time, v)), delay: 0.25f);
        engine.StepSeconds(1.0);

        Assert.False(routine.IsRunning);
        var began = calls[0].Time;
        Assert.True(began >= 0.25 - 1e-6, $"began at {began}");
        Assert.Equal(10f, calls[0].Value);
        Assert.Equal(20f, calls[^1].Value);
        Assert.Equal(calls.Select(c => c.Value).Order(), calls.Select(c => c.Value));
        // Every call but the last lies within the tween's time; the last is the first frame beyond it.
        Assert.All(calls.SkipLast(1), c => Assert.True((float)(c.Time - began) <= 0.5f, $"call at {c.Time - began}"));
        Assert.True((float)(calls[^1].Time - began) > 0.5f);
        Assert.True((float)(calls[^2].Time - began) <= 0.5f);
        // The value grows evenly with time: 0.25 s after the start it is 15. The last call is left
        // out because it lies past the end and gives exactly 20.
        Assert.All(calls.SkipLast(1), c => Assert.Equal(10f + 10f * Math.Clamp((float)(c.Time - began) / 0.5f, 0f, 1f), c.Value, 3));
    }

    [Fact]
    public void Invoke_waits_the_delay_in_game_time()
    {
        var engine = TestEngine.Create();
        var host = engine.CreateObject("host").AddComponent<Host>();
        var calledAt = -1.0;

        host.Invoke(0.5f, () => calledAt = engine.Clock.Time);
        engine.StepSeconds(0.4);
        Assert.Equal(-1.0, calledAt);
        engine.StepSeconds(0.2);

        // The call comes on the first frame at or after 0.5 s, so a small lateness is allowed.
        Assert.InRange(calledAt, 0.5, 0.55);
    }

    /// <summary>
    /// Keys become lower case, and a piece is dropped unless it has exactly one equals sign, as
    /// with "broken" and "x=1=2". A text that is encoded as a whole is decoded before it is split,
    /// and the last of two equal keys wins.
    /// </summary>
    [Theory]
    [InlineData("utm_source=a&UTM_Medium=b&broken&x=1=2", "utm_source:a|utm_medium:b")]
    [InlineData("utm_source%3Dstore%26utm_term%3Dcards%20game", "utm_source:store|utm_term:cards game")]
    [InlineData("utm_source=first&utm_source=second", "utm_source:second")]
    [InlineData("", "")]
    public void Referrer_texts_give_their_pairs(string referrer, string expected)
    {
        var pairs = GPInstallReferrer.ParseReferrerUrl(referrer);

        Assert.Equal(expected, string.Join("|", pairs.Select(p => $"{p.Key}:{p.Value}")));
    }

    [Fact]
    public void Local_epoch_seconds_truncate_and_read_back()
    {
        var time = new DateTime(2024, 3, 5, 7, 8, 9, 987, DateTimeKind.Local);

        var seconds = DateTimeExt.TotalSeconds(time);

        Assert.Equal(DateTimeExt.TotalMilliSeconds(time) / 1000, seconds);
        Assert.Equal(987, DateTimeExt.TotalMilliSeconds(time) % 1000);
        // The 987 ms are cut off and not rounded up, so reading back gives second 9 and not 10.
        Assert.Equal(time.AddMilliseconds(-987), DateTimeExt.FromTimestamp(seconds));
        // The count starts at local midnight, so this holds in any time zone.
        Assert.Equal(0, DateTimeExt.TotalSeconds(new DateTime(1970, 1, 1)));
    }
}
