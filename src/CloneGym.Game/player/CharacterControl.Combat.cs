/*
 * Carries the character through a fight with one bot, held in target. While target is set, Update
 * calls Engage each frame to face the bot and keep the attack clip going; Attack settles the
 * exchange by level and releases the target. ForceDead sets isDead, which stops Update from moving
 * or fighting, and opens the revive popup after a delay. Respawn offers an ad, and its reward runs
 * Revived, which clears isDead and starts the invulnerability.
 */
namespace CloneGym.Game.Player;

/// <summary>Fighting an engaging bot, death, the revive popup and the invulnerability after it.</summary>
public sealed partial class CharacterControl
{
    private const int HitSound = 6;
    private const int DeathSound = 8;
    private const float InvincibleFlash = 0.1f;
    /// <summary>
    /// Flashes times flash length give the duration: 50 × 0.1 s = 5 s, also used by the timer when
    /// there is no skin to flash.
    /// </summary>
    private const int InvincibleFlashes = 50;

    private static readonly Color FlashColor = Color.FromBytes(255, 189, 45, 200);
    private static readonly Color SettledColor = Color.FromBytes(255, 189, 45, 255);

    public enum RenderingMode
    {
        Opaque = 0,
        Transparent = 1,
        TransparentCutout = 2,
    }

    /// <summary>
    /// Only effect and sound; no levels are compared here and nothing dies, which is left to
    /// Attack.
    /// </summary>
    public void hit(int i)
    {
        SpawnAtEffectPoint(hitEff, i);
        SoundManager.instance?.PlayOnPos(HitSound, transform);
    }

    public void Attack(int i)
    {
        SpawnAtEffectPoint(lastHitEff, i);
        SoundManager.instance?.PlayOnPos(HitSound, transform);
        // A tie goes to the player: at level 5 a bot of level 5 dies and one of level 6 survives.
        // The target is released in both cases.
        if (target is not null && levelPlayer >= target.level)
        {
            AnalyticManager.LogEventKill(target.level);
            target.ForceDead(true);
        }

        // The attack clips loop, so the engagement must hand the character back to walking itself.
        target = null;
        anim?.Play("Movement");
    }

    public void ForceDead()
    {
        // A second hit during the two-second wait would otherwise log another death and queue
        // another popup.
        if (isDead)
        {
            return;
        }

        SoundManager.instance?.PlayOnPos(DeathSound, transform);
        // Reads the level before target is cleared; 0 is logged when no bot was engaged.
        AnalyticManager.LogEventHit(target?.level ?? 0);
        target = null;
        anim?.Play("DeadAir");
        isDead = true;
        Invoke(PopUp, 2f);
    }

    public void PopUp() => UIManager.instance?.ShowPopUPRevive();

    public void Respawn()
    {
        // The character stays dead unless Revived runs; NoAd only puts up a notice.
        MaxManager.instance?.ShowReward(Revived, NoAd, AdPlacements.ContinueBattleGround);
    }

    public static void SetRenderingMode(Material material, RenderingMode mode)
    {
        switch (mode)
        {
            // Opaque and Transparent set the same seven properties, so switching back leaves
            // nothing of the other mode behind. A setting added to one needs its counterpart in
            // the other.
            case RenderingMode.Opaque:
                material.SetInt("_SrcBlend", 1);
                material.SetInt("_DstBlend", 0);
                material.SetInt("_ZWrite", 1);
                material.DisableKeyword("_ALPHATEST_ON");
                material.DisableKeyword("_ALPHABLEND_ON");
                material.DisableKeyword("_ALPHAPREMULTIPLY_ON");
                material.renderQueue = -1;
                break;
            case RenderingMode.Transparent:
                material.SetInt("_SrcBlend", 5);
                material.SetInt("_DstBlend", 10);
                material.SetInt("_ZWrite", 0);
                material.EnableKeyword("_ALPHATEST_ON");
                material.DisableKeyword("_ALPHABLEND_ON");
                material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
                material.renderQueue = 3000;
                break;
            case RenderingMode.TransparentCutout:
                break;
        }
    }

    /// <summary>Five seconds of flickering see-through skin, tagged so that bots leave the character alone.</summary>
    public void Invicible()
    {
        tag = "Invicible";
        if (form?.skin is not { } skin)
        {
            Invoke(() => tag = "Player", InvincibleFlash * InvincibleFlashes);
            return;
        }

        var material = skin.material;
        // Stops a flash still running on this material, so that a repeated call does not leave two
        // tweens changing the same colour.
        material.KillTweens();
        SetRenderingMode(material, RenderingMode.Transparent);
        material.TweenColor(FlashColor, InvincibleFlash)
            .SetLoops(InvincibleFlashes, LoopType.Restart)
            .OnComplete(() =>
            {
                tag = "Player";
                SetRenderingMode(material, RenderingMode.Opaque);
                material.color = SettledColor;
            });
    }

    private void Revived()
    {
        BattleGroundManager.instance?.popUp?.SetActive(false);
        // Update walks the character only in the Movement state, so the stick has no effect until
        // this clip has given way to it.
        anim?.Play("Revive");
        Invicible();
        isDead = false;
    }

    private static void NoAd()
    {
        if (UIManager.instance is { NotiNoAds: { } notice, mainUI: { } holder })
        {
            Instantiate(notice, holder);
        }
    }

    /// <summary>Faces the engaging bot and keeps swinging: jabs at a weaker one, the combo otherwise.</summary>
    private void Engage(BotRandomRun bot)
    {
        // Only the yaw turns, so a taller or shorter bot does not tip the character over.
        var toBot = Vec.Flat(bot.transform.position - transform.position);
        // Standing on the same spot leaves no direction to look in, so the character keeps its
        // heading.
        if (toBot.LengthSquared() > 1e-8f)
        {
            transform.rotation = Vec.LookRotation(toBot);
        }

        // A player of level 5 jabs at a bot of level 4 but uses the combo on one of level 5 or
        // above.
        var attack = bot.level < levelPlayer ? "Test-Punch" : "Test-Combo";
        // Playing the clip again each frame would restart it each time, and it would never get
        // past its beginning.
        if (anim is not null && !anim.GetCurrentAnimatorStateInfo(0).IsName(attack))
        {
            anim.Play(attack);
        }

        if (bot.isDead)
        {
            target = null;
            anim?.Play("Movement");
        }
    }

    private void SpawnAtEffectPoint(GameObject? effect, int i)
    {
        // An index without an effect point spawns nothing. Otherwise the effect appears at the
        // point but is parented to the character, so it moves along with it.
        if (effect is null || form is null || i < 0 || i >= form.effPosition.Count)
        {
            return;
        }

        Instantiate(effect, form.effPosition[i].position, Quaternion.Identity, transform);
    }
}
