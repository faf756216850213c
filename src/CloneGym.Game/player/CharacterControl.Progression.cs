/*
 * Keeps the player's experience, levels and fighting stats, and shows them on the status panel and
 * in the body's size. AwakeProgression restores level and experience; StartProgression restores
 * the power level and sets scale and camera distance from it. UpdateExp ends in UpdateToUI, which
 * derives the stats from the body-part levels, redraws the panel and saves those levels. The saved
 * keys cross over: level is stored as "levelPlayer", while the field levelPlayer is stored as
 * "levelGrow".
 */
using System.Globalization;

namespace CloneGym.Game.Player;

/// <summary>Player level and experience, the fighting stats, the status panel and the size.</summary>
public sealed partial class CharacterControl
{
    /// <summary>Adds experience from one training repetition; at most one level per call.</summary>
    public void UpdateExp(int num)
    {
        if (CanGainExp())
        {
            exp += num;
            // While UnlockCam is showing, the level-up is only postponed: experience keeps adding
            // up past the threshold and a later call takes the level.
            if (exp >= maxExp[level] && !UnlockCamShown())
            {
                // Must come before level++, because the threshold belongs to the old level. The
                // rest carries over: 90 + 30 against 100 leaves 20.
                exp -= maxExp[level];
                if (TutorialController.currentState is 2 or 4)
                {
                    TutorialController.instance?.NextState();
                }

                level++;
                RaiseLevelUp(level);
                SavedState.SetInt("levelPlayer", level);
            }

            SavedState.SetInt("expPlayer", exp);
        }

        UpdateToUI();
    }

    /// <summary>Works out the stats from the levels, refreshes the status panel and saves the levels.</summary>
    public void UpdateToUI()
    {
        if (levelPlayer == 0)
        {
            levelPlayer = 1;
        }

        // Looked up again in case StartProgression found no GameManager. Without the table the
        // stats keep their last values and the panel still refreshes.
        dataChar ??= GameManager.instance?.dataChar;
        if (dataChar is not null)
        {
            hp = RowFor(LevelBody).HP;
            attack = RowFor(levelArms).Attack;
            atkSpeed = RowFor(levelLegs).Speed;
        }

        ShowStatus();
        SavedState.SetInt("LevelBody", LevelBody);
        SavedState.SetInt("levelArms", levelArms);
        SavedState.SetInt("levelLegs", levelLegs);
        SavedState.SetInt("levelMuscle", levelMuscle);
        SavedState.SetInt("levelGrow", levelPlayer);
    }

    /// <summary>The grow sequence after training; started by the end of the "rage" animation.</summary>
    public void ScaleTime()
    {
        SoundManager.instance?.PlayOneShot(growUpClip, 1f);
        subCam?.SetActive(true);
        var size = GameManager.CheckScale(levelPlayer);
        if (MainView is { } view)
        {
            // Multiplies the unscaled base distance, so repeated growth does not compound.
            view.cameraDistance = camDistance * size;
        }

        var sparkle = transform.childCount > 2 ? transform.GetChild(2).GetComponent<ParticleSystem>() : null;
        sparkle?.Play();
        // The view widens at once but the body takes 2.5 seconds; the control panel returns only
        // when that tween completes.
        transform.TweenScale(size, 2.5f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            subCam?.SetActive(false);
            sparkle?.Stop();
            UIManager.instance?.mainControl?.SetActive(true);
        });
    }

    /// <summary>The speed stat as the panel prints it: to the hundredth, halves to even, no trailing zeros.</summary>
    public static string SpeedText(float value) =>
        ((float)Math.Round(value, 2, MidpointRounding.ToEven)).ToString("G7", CultureInfo.InvariantCulture);

    private void AwakeProgression()
    {
        _controller ??= GetComponent<CharacterController>();
        anim ??= GetComponent<Animator>();
        level = SavedState.GetInt("levelPlayer", 1);
        exp = SavedState.GetInt("expPlayer", 0);
        _animIDSpeed = Animator.StringToHash("Speed");
    }

    private void StartProgression()
    {
        dataChar = GameManager.instance?.dataChar;
        levelPlayer = SavedState.GetInt("levelGrow", 1);
        var size = GameManager.CheckScale(levelPlayer);
        transform.localScale = new Vector3(size, size, size);
        if (MainView is { } view)
        {
            // The base must be read before the view is scaled, since ScaleTime reuses it: distance
            // 8 at size 1.5 gives 12.
            camDistance = view.cameraDistance;
            view.cameraDistance = camDistance * size;
        }
    }

    // No gate object means nothing holds experience back.
    private bool CanGainExp() =>
        level < maxExp.Length
        && (dontFkingKnowWhy is null || dontFkingKnowWhy.activeSelf)
        && TutorialController.currentState != 3;

    /// <summary>
    /// A missing UIManager or UnlockCam counts as not shown, so it holds no level-up back.
    /// </summary>
    private static bool UnlockCamShown() => UIManager.instance?.UnlockCam is { activeSelf: true };

    /// <summary>
    /// Rows start at 0 and levels at 1: level 5 reads row 4, while 0 shares row 0 with level 1.
    /// Needs dataChar to be set.
    /// </summary>
    private DataCharEntity RowFor(int partLevel) => dataChar!.Sheet1[partLevel == 0 ? 0 : partLevel - 1];

    private void ShowStatus()
    {
        if (status is null)
        {
            return;
        }

        if (status.currentPower is not null)
        {
            status.currentPower.text = levelPlayer.ToString(CultureInfo.InvariantCulture);
        }

        // At the top level maxExp has no entry to read, so the text and the bar below both skip
        // the lookup.
        var atMax = level == maxExp.Length;
        if (status.exp is not null)
        {
            status.exp.text = atMax
                ? "MAX"
                : exp.ToString(CultureInfo.InvariantCulture) + " / " + maxExp[level].ToString(CultureInfo.InvariantCulture);
        }

        if (status.fill is not null)
        {
            // The cast keeps the fraction: 30 of 120 fills 0.25, where integer division would give
            // 0.
            status.fill.fillAmount = atMax ? 1f : exp / (float)maxExp[level];
        }

        if (status.hp is not null)
        {
            status.hp.text = CurrencyManager.Convert(hp);
        }

        if (status.attack is not null)
        {
            status.attack.text = CurrencyManager.Convert(attack);
        }

        if (status.speed is not null)
        {
            status.speed.text = SpeedText(atkSpeed);
        }
    }
}
