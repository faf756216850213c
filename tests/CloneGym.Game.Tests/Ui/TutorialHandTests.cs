/*
 * Drives a TrainingHub with stick walks and button presses, then checks which hands are active and
 * which button each one reaches. Settle waits until a zone's clones are training before any hand
 * is read, Hands collects the active objects that carry a PointerAnchor, and Points maps a
 * fingertip into a button's local space. Visibility is read through activeInHierarchy, so a hand
 * hidden by its parent counts as gone.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

/// <summary>The tutorial's hands as a player meets them: walking into a zone, tapping, going back.</summary>
public sealed class TutorialHandTests
{
    // Where the drawn fingertip sits in the hand's frame, at the top of its dip.
    private static readonly Vector2 _fingertip = new(-10f, 36f);

    [Theory]
    [InlineData(TutorialSteps.BuyUpgrade, "Arm")]
    [InlineData(TutorialSteps.FreeAutoClick, "Arm")]
    [InlineData(TutorialSteps.FreeAutoClick, "Leg")]
    public void A_step_that_asks_for_Back_while_training_points_a_hand_at_that_zones_Back_and_at_its_own_button_outside(int step, string zone)
    {
        using var hub = new TrainingHub(save: s =>
        {
            // Level 2 lets the saved step stand; from level 3 the tutorial starts on its done step
            // instead.
            s.SetInt(SavedKeys.LevelPlayer, 2);
            s.SetInt(SavedKeys.CurrentTut, step);
        });
        var plazaHand = hub.Game.Named("Hand" + step);
        Assert.True(plazaHand.activeInHierarchy);

        hub.WalkWithStick(zone, 20f);
        Settle(hub, zone);
        // The first button found under the zone's panel is taken to be Back, so a button placed
        // ahead of it would redirect this test.
        var back = hub.Zone(zone).panelTool!.GetComponentInChildren<Button>()!;
        var shown = Hands(hub).ToList();
        var hand = Assert.Single(shown);
        Assert.True(Points(hand, back), $"the hand shown while training points away from {zone}'s Back");
        Assert.False(plazaHand.activeInHierarchy);

        back.onClick.Invoke();
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 20f, "the controls to come back");
        hub.Tick(2);
        Assert.True(plazaHand.activeInHierarchy);
        Assert.Equal([plazaHand], Hands(hub));
        // The button is taken from the hand's own anchor, so the test need not name a different
        // one for each step.
        Assert.True(Points(plazaHand, plazaHand.GetComponent<PointerAnchor>()!.target!.GetComponent<Button>()!));
    }

    [Fact]
    public void The_hand_on_TAP_is_gone_once_TAP_is_pressed_and_does_not_come_back_with_the_next_zone()
    {
        using var hub = new TrainingHub();
        hub.WalkWithStick("Leg", 20f);
        Settle(hub, "Leg");
        var tapHand = hub.Game.Named("Hand" + TutorialSteps.TapSpeedUp);
        Assert.True(tapHand.activeInHierarchy);
        Assert.True(Points(tapHand, hub.TapButton));

        hub.TapButton.onClick.Invoke();
        hub.Tick();
        Assert.False(tapHand.activeInHierarchy);

        hub.Zone("Leg").panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 20f, "the controls to come back");
        hub.WalkWithStick("Arm", 30f);
        Settle(hub, "Arm");
        Assert.False(tapHand.activeInHierarchy);
        // Covers every active hand, so a different hand pointing at TAP would fail too.
        Assert.DoesNotContain(Hands(hub), h => Points(h, hub.TapButton));
    }

    private static void Settle(TrainingHub hub, string zone)
    {
        var training = hub.Zone(zone);
        // All is true for an empty list, so the count comparison is what keeps the wait from
        // ending before the clones appear.
        hub.WaitUntil(() => hub.Clones().Count == training.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");
        hub.Tick(2);
    }

    private static IEnumerable<GameObject> Hands(TrainingHub hub) =>
        hub.Game.Runtime.Objects.FindAll<PointerAnchor>().Where(a => a.gameObject.activeInHierarchy).Select(a => a.gameObject);

    /// <summary>Whether the hand's fingertip, at the bottom of its dip, lands well inside the button.</summary>
    private static bool Points(GameObject hand, Button button)
    {
        // The dip is downwards, so Travel comes off the fingertip's Y before the point leaves the
        // hand's frame.
        var tip = hand.transform.TransformPoint(new Vector3(_fingertip.X, _fingertip.Y - fingerScript.Travel, 0f));
        var target = button.GetComponent<RectTransform>()!;
        if (!target.TryScreenToLocal(new Vector2(tip.X, tip.Y), out var local))
        {
            return false;
        }

        var size = target.rect.size;
        // Allows 40% of the size either way from the local origin: a button of 100 by 50 accepts
        // offsets up to 40 and 20.
        return MathF.Abs(local.X) <= size.X * 0.4f && MathF.Abs(local.Y) <= size.Y * 0.4f;
    }
}
