/*
 * Hands WindowChild.Run the name of a static method below, which carries no Fact attribute, so
 * xUnit does not run it by itself; an assertion inside such a body reaches the test only because
 * Run throws when the body fails.
 */
using Xunit.Sdk;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The child process that window tests run in: its arguments arrive typed, and its failures reach the test.</summary>
public sealed class WindowChildTests
{
    [Fact]
    public void A_body_gets_its_arguments_with_their_types_and_a_null_stays_null() =>
        WindowChild.Run<WindowChildTests>(nameof(EchoesItsArguments), 1280, "Desert", null, 0.25);

    [Fact]
    public void A_failing_body_fails_its_test_with_the_childs_own_message()
    {
        var failure = Assert.Throws<FailException>(() => WindowChild.Run<WindowChildTests>(nameof(FailsWithAReason)));

        Assert.Contains("the lamp pool is missing", failure.Message, StringComparison.Ordinal);
        Assert.Contains("exit code 1", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// IsChild is false here, so the exception comes before WindowHost.Open is reached.
    /// </summary>
    [Fact]
    public void A_test_in_the_test_host_cannot_open_a_window() =>
        Assert.Throws<InvalidOperationException>(() => WindowRenderTests.OpenOrExplain());

    internal static void EchoesItsArguments(int width, string location, string? weather, double share)
    {
        // Without this check the body would also pass if Run simply called it in the test host.
        Assert.True(WindowChild.IsChild);
        Assert.Equal(1280, width);
        Assert.Equal("Desert", location);
        Assert.Null(weather);
        Assert.Equal(0.25, share);
    }

    internal static void FailsWithAReason() => Assert.Fail("the lamp pool is missing");
}
