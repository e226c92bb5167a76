/*
 * Checks that a singleton whose constructor throws reports the cause, keeps no half-made instance,
 * and is built anew on the next access.
 */
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class PlainSingletonTests
{
    public sealed class Flaky : Framework.Core.Singleton<Flaky>
    {
        public static int Attempts;

        public Flaky()
        {
            // Counted before the throw, so the first attempt fails and the second succeeds.
            Attempts++;
            if (Attempts == 1)
                throw new TimeoutException("not yet");
        }
    }

    [Fact]
    public void A_failing_constructor_is_reported_with_its_cause_and_tried_again_next_time()
    {
        // Instance and counter are static, so both are cleared before the first access.
        Flaky.ResetInstance();
        Flaky.Attempts = 0;

        var failure = Assert.Throws<InvalidOperationException>(() => Flaky.Instance);

        Assert.Equal("Failed to create Singleton instance.", failure.Message);
        Assert.IsType<TimeoutException>(failure.InnerException);
        Assert.False(Flaky.InstanceExists);
        var made = Flaky.Instance;
        Assert.Same(made, Flaky.Instance);
        Assert.True(Flaky.InstanceExists);
        Assert.Equal(2, Flaky.Attempts);
    }
}
