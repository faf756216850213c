/*
 * Runs the x2 income and auto-click boosters frame by frame, from the main class's Update once the
 * level allows them. Whether a booster runs is read from GameManager and SpamClickTilldie, while
 * the seconds left are kept here. During a run the ring drains and the button is locked; when the
 * time is used up the booster is switched off, the button is freed and the timer is refilled for
 * the next press.
 */
using System.Collections;

namespace CloneGym.Game.Ads;

public sealed partial class BoosterManager
{
    public const float OfferShownTime = 10f;
    public const float OfferHiddenTime = 30f;

    private void X2IncomeStatus()
    {
        if (GoX2Income is null)
        {
            return;
        }

        // The multiplier itself is the running flag: exactly 2 means the booster is on, so another
        // multiplier value would read as not running.
        var running = GameManager.boosterX2Money == 2f;
        // Child 0 shows only between runs and after the free use is spent. Child 1 is the ring, so
        // the order of the children matters.
        GoX2Income.transform.GetChild(0).gameObject.SetActive(!firstTimeX2Money && !running);
        if (!running)
        {
            return;
        }

        var ring = GoX2Income.transform.GetChild(1);
        var button = GoX2Income.GetComponent<Button>();
        if (timeX2Money > 0f)
        {
            GoX2Income.transform.localScale = Vector3.One;
            ring.gameObject.SetActive(true);
            // The share left is measured against the time stored at the press: 15 s left of a 30 s
            // run fills half the ring.
            SetFill(ring, timeX2Money / tempX2Money);
            timeX2Money -= Time.deltaTime;
            SetClickable(button, false);
            return;
        }

        GameManager.DeActiveX2Money();
        ring.gameObject.SetActive(false);
        SetClickable(button, true);
        GoX2Income.transform.KillTweens();
        GoX2Income.GetComponent<DelayShowUp>()?.ScaleScale();
        // Later runs last the default time, even after a longer or shorter free one. Without this
        // refill the next press would store a spent timer as its full length.
        timeX2Money = defaultTimeX2Money;
    }

    private void AutoClickStatus()
    {
        if (GoAutoClick is null)
        {
            return;
        }

        var running = SpamClickTilldie.isAutoClick;
        GoAutoClick.transform.GetChild(0).gameObject.SetActive(!firstTimeAutoClick && !running);
        if (!running)
        {
            return;
        }

        var ring = GoAutoClick.transform.GetChild(1);
        var button = GoAutoClick.GetComponent<Button>();
        if (timeAutoClick > 0f)
        {
            // Full size is restored on each frame of a run, since the offer loop below may have
            // shrunk the button to zero.
            GoAutoClick.transform.localScale = Vector3.One;
            timeAutoClick -= Time.deltaTime;
            SetClickable(button, false);
            ring.gameObject.SetActive(true);
            SetFill(ring, timeAutoClick / tempAutoClick);
            return;
        }

        // Reached on the first frame that finds the timer at zero or below, so a run can outlast
        // its time by part of a frame.
        SpamClickTilldie.DeactiveAutoClick();
        ring.gameObject.SetActive(false);
        SetClickable(button, true);
        GoAutoClick.transform.KillTweens();
        GoAutoClick.GetComponent<DelayShowUp>()?.ScaleScale();
        StartCoroutine(deShowPopUpAutoClick());
        timeAutoClick = defaultTimeAutoClick;
    }

    // Once a run is over, the auto-click offer comes and goes: 10 s shown, 30 s hidden, for good.
    private IEnumerator deShowPopUpAutoClick()
    {
        while (GoAutoClick is not null)
        {
            GoAutoClick.GetComponent<DelayShowUp>()?.ScaleScale();
            GoAutoClick.transform.localScale = Vector3.One;
            yield return new WaitForSeconds(OfferShownTime);
            GoAutoClick.transform.KillTweens();
            GoAutoClick.transform.localScale = Vector3.Zero;
            yield return new WaitForSeconds(OfferHiddenTime);
        }
    }

    private static void SetFill(Transform ring, float amount)
    {
        if (ring.GetComponent<Image>() is { } image)
        {
            image.fillAmount = amount;
        }
    }

    private static void SetClickable(Button? button, bool clickable)
    {
        if (button is not null)
        {
            button.interactable = clickable;
        }
    }
}
