using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

/// <summary>Each press and payment answers at once, with motion and sound.</summary>
public sealed class HudAnswersTests
{
    [Theory]
    [InlineData("Tap", "pop")]
    [InlineData("Back", "whoosh")]
    [InlineData("Gear", "click")]
    public void A_press_sounds_in_its_frame_and_the_button_gives_in(string button, string clip)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.CurrentTut, TutorialSteps.EnterFightZone));
        if (button != "Gear")
        {
            hub.WalkInto("Arm");
            hub.Wait(1f);
        }

        var target = hub.Game.Runtime.Objects.All.Single(o => o.name == button && o.activeInHierarchy && o.GetComponent<Button>() is not null);
        var sounds = hub.Game.Runtime.Audio.History;
        var before = sounds.Count;

        target.GetComponent<Button>()!.onClick.Invoke();

        Assert.Contains(sounds.Skip(before), p => p.clip == clip);
        hub.Tick();
        Assert.True(target.transform.localScale.X < 1f, $"{button} stayed at scale {target.transform.localScale.X}");
        hub.Wait(0.5f);
        Assert.Equal(1f, target.transform.localScale.X, 3);
    }

    [Fact]
    public void A_lump_of_money_flies_in_as_coins_to_the_balance_and_the_burst_is_gone_within_a_second()
    {
        using var hub = new TrainingHub();
        var coin = hub.MoneyLabel.transform.parent!.GetChild(1);

        hub.Manager.UpdateMoney(500f, null);

        var burst = Assert.Single(hub.Ui.mainUI!.children, c => c.GetComponent<FlyingMoney>() is not null);
        var coins = Enumerable.Range(0, burst.childCount).Select(burst.GetChild).ToList();
        var closest = coins.Min(c => Vector3.Distance(c.position, coin.position));
        Assert.True(closest > 100f, "the coins start away from the balance");

        hub.WaitUntil(
            () =>
            {
                if (!burst.gameObject.destroyed)
                {
                    closest = MathF.Min(closest, coins.Min(c => Vector3.Distance(c.position, coin.position)));
                }

                return burst.gameObject.destroyed;
            },
            1.1f,
            "the first coin to reach the balance");
        Assert.True(closest < 40f, $"the nearest coin came within {closest} px of the balance");
    }

    [Fact]
    public void Money_earned_at_a_clone_pops_up_there_and_sends_no_coins_flying()
    {
        using var hub = new TrainingHub();

        hub.Manager.UpdateMoney(5f, hub.Machine("BicepCurl").transform);

        Assert.DoesNotContain(hub.Ui.mainUI!.children, c => c.GetComponent<FlyingMoney>() is not null);
        Assert.Contains(hub.Ui.mainUI.children, c => c.GetComponent<CollectInfo>() is not null);
    }
}
