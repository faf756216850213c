using CloneGym.Game.Core;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Training;

/// <summary>
/// Idle play runs for hours: once warm, a frame allocates nothing unless it has something new to
/// show (a payment's balance, experience and saved amounts).
/// </summary>
public sealed class SteadyAllocationTests
{
    [Theory]
    [InlineData("Body")]
    [InlineData("Arm")]
    [InlineData("Leg")]
    public void Once_warm_a_frame_without_a_payment_allocates_nothing_while_three_clones_train(string zone)
    {
        using var hub = new TrainingHub(save: s =>
        {
            AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(5);
            s.SetInt(SavedKeys.LevelPlayer, 12);
            s.SetInt(SavedKeys.CurrentTut, TutorialSteps.EnterFightZone + 1);
        });
        hub.WalkInto(zone);
        hub.WaitUntil(() => hub.Clones().Count(c => c.startTraining) == 3, 20f, "three clones training");

        // Warm up: the analytics check comes back from its worker, the pop-up pool fills, lists
        // reach their size, every path has run once.
        Assert.True(SpinWait.SpinUntil(() => AnalyticsApp.DefaultInstance is not null, TimeSpan.FromSeconds(10)));
        hub.Wait(20f);

        var quiet = 0;
        var payments = 0;
        for (var frame = 0; frame < 450; frame++)
        {
            var money = hub.Saved.GetFloat(SavedKeys.Money);
            var before = GC.GetAllocatedBytesForCurrentThread();
            hub.Tick();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (hub.Saved.GetFloat(SavedKeys.Money) != money)
            {
                payments++;
                continue;
            }

            Assert.True(spent == 0, $"frame {frame} without a payment allocated {spent} bytes");
            quiet++;
        }

        Assert.True(payments >= 5, $"only {payments} payments in ten seconds of training");
        Assert.True(quiet >= 300, $"only {quiet} frames without a payment");
    }
}
