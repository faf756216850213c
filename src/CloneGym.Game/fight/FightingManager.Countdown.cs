/*
 * Counts down from CDStart, each ring tween's completion starting the next step, then sets
 * STARTED, which FighterStat.Update waits for.
 */
namespace CloneGym.Game.Fight;

/// <summary>The 3-2-1 before the fighters may attack: a digit, its sound and a draining ring each second.</summary>
public sealed partial class FightingManager
{
    /// <summary>Sound ids of the fight's start: the bell, then the crowd.</summary>
    public const int StartBell = 2;

    public const int StartCrowd = 3;

    public GameObject? cdBG;
    public Image? sec;
    public Image? fillCd;
    public Sprite[] threeT21 = [];
    public AudioClip[] threeS21Sound = [];
    public int CDStart = 3;

    private void CountdownStep()
    {
        // Without a ring no tween would ever finish to carry the count on, so the fight starts at
        // once.
        if (CDStart < 1 || fillCd is null)
        {
            Go();
            return;
        }

        fillCd.fillAmount = 1f;
        cdBG?.SetActive(true);
        // CDStart 3 reads index 2 and CDStart 1 index 0; an array too short only skips that
        // picture or sound.
        var step = CDStart - 1;
        if (sec is not null && step < threeT21.Length)
        {
            sec.sprite = threeT21[step];
        }

        if (step < threeS21Sound.Length)
        {
            SoundManager.instance?.PlayOneShot(threeS21Sound[step], 1f);
        }

        fillCd.TweenFill(0f, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            CDStart--;
            if (CDStart >= 1)
            {
                sec?.SetNativeSize();
                CountdownStep();
            }
            else
            {
                Go();
            }
        });
    }

    private void Go()
    {
        // Only from here does delayAttack run down: at attack speed 1 it starts at 3 and falls by
        // 2 a second, so about 1.5 seconds pass before the first attack.
        STARTED = true;
        SoundManager.instance?.PlaySound(StartBell);
        SoundManager.instance?.PlaySound(StartCrowd);
        cdBG?.SetActive(false);
    }
}
