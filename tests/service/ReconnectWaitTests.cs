using Microsoft.AspNetCore.SignalR.Client;
using GrowingWaits = Velmoria.Online.SignalRRealtime.GrowingWaits;

namespace Velmoria.Service.Tests;

/// <summary>The waits that a game's live connection takes between attempts to come back after it lost the server.</summary>
public sealed class ReconnectWaitTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(6, 30)]
    [InlineData(10_000, 30)]
    [InlineData(long.MaxValue, 30)]
    public void TheGameComesBackAtOnceThenWaitsLongerUpToHalfAMinuteAndNeverGivesUp(long attemptsMade, int seconds)
    {
        var waits = new GrowingWaits(GrowingWaits.Default);

        Assert.Equal(TimeSpan.FromSeconds(seconds), waits.NextRetryDelay(new RetryContext { PreviousRetryCount = attemptsMade }));
    }

    [Fact]
    public void NoWaitIsShorterThanTheOneBeforeIt()
    {
        var waits = new GrowingWaits(GrowingWaits.Default);
        var taken = Enumerable.Range(0, 12).Select(count => waits.NextRetryDelay(new RetryContext { PreviousRetryCount = count })!.Value).ToList();

        Assert.Equal(taken.Order(), taken);
    }
}
