using CloneGym.Game.Core;

namespace CloneGym.Game.Player;

/// <summary>
/// Battleground fighting: facing and hitting the bot that engages the player, the blows' effects,
/// death with the revive popup, the ad-paid revive and the invulnerability after it.
/// </summary>
public sealed class PlayerCombat : PlayerPart
{
    public const float InvulnerableSeconds = InvincibleFlash * InvincibleFlashes;

    private const int HitSound = 6;
    private const int DeathSound = 8;
    private const float InvincibleFlash = 0.1f;
    private const int InvincibleFlashes = 50;

    private static readonly Color FlashColor = Color.FromBytes(255, 189, 45, 200);
    private static readonly Color SettledColor = Color.FromBytes(255, 189, 45, 255);

    /// <summary>The ring under the character while a battleground fight runs.</summary>
    public GameObject? fightRing;

    /// <summary>The power-level label over the head while a battleground fight runs.</summary>
    public InfoBG? fightLabel;

    public GameObject? hitEffect;
    public GameObject? finalBlowEffect;

    /// <summary>Animation event of a landed blow; <paramref name="i"/> is the form's effect point.</summary>
    public void hit(int i)
    {
        SpawnAtEffectPoint(hitEffect, i);
        SoundManager.instance?.PlayOnPos(HitSound, transform);
    }

    /// <summary>Animation event of the final blow: kills a bot no stronger than the player, and ends the engagement.</summary>
    public void Attack(int i)
    {
        SpawnAtEffectPoint(finalBlowEffect, i);
        SoundManager.instance?.PlayOnPos(HitSound, transform);
        var character = Character;
        if (character.target is { } bot && character.levelPlayer >= bot.level)
        {
            AnalyticManager.LogEventKill(bot.level);
            bot.ForceDead(true);
        }

        // The attack clips loop, so the engagement must hand the character back to walking itself.
        character.target = null;
        character.anim?.Play(AnimNames.Movement);
    }

    public void ForceDead()
    {
        var character = Character;
        if (character.isDead)
        {
            return;
        }

        SoundManager.instance?.PlayOnPos(DeathSound, transform);
        AnalyticManager.LogEventHit(character.target?.level ?? 0);
        character.target = null;
        character.anim?.Play(AnimNames.DeadAir);
        character.isDead = true;
        Invoke(PopUp, 2f);
    }

    public void PopUp() => UIManager.instance?.ShowPopUPRevive();

    public void Respawn() => RewardedAd.Show(Revived, () => UIManager.instance?.NoAdsNotice(), AdPlacements.ContinueBattleGround);

    /// <summary>Five seconds of flickering see-through skin, tagged so that bots leave the character alone.</summary>
    public void Invicible()
    {
        tag = Tags.Invicible;
        if (Character.form?.skin is not { } skin)
        {
            Invoke(() => tag = Tags.Player, InvulnerableSeconds);
            return;
        }

        var material = skin.material;
        material.KillTweens();
        material.transparent = true;
        material.TweenColor(FlashColor, InvincibleFlash)
            .SetLoops(InvincibleFlashes, LoopType.Restart)
            .OnComplete(() =>
            {
                tag = Tags.Player;
                material.transparent = false;
                material.color = SettledColor;
            });
    }

    protected override void Update()
    {
        var character = Character;
        ShowFightMarkers(character);
        if (character.CanAct && character.target is { } bot)
        {
            Engage(character, bot);
        }
    }

    private void ShowFightMarkers(CharacterControl character)
    {
        var fighting = BattleGroundManager.isFighting;
        fightRing?.SetActive(fighting && !character.isDead);
        if (fightLabel is null)
        {
            return;
        }

        fightLabel.gameObject.SetActive(fighting);
        if (fightLabel.level is not null)
        {
            LabelNumbers.ShowInt(fightLabel.level, character.levelPlayer);
        }
    }

    private void Revived()
    {
        BattleGroundManager.instance?.popUp?.SetActive(false);
        Character.anim?.Play(AnimNames.Revive);
        Invicible();
        Character.isDead = false;
    }

    /// <summary>Faces the engaging bot and keeps swinging: jabs at a weaker one, the combo otherwise.</summary>
    private void Engage(CharacterControl character, BotRandomRun bot)
    {
        // Only the yaw turns, so a taller or shorter bot does not tip the character over.
        var toBot = Vec.Flat(bot.transform.position - transform.position);
        if (toBot.LengthSquared() > 1e-8f)
        {
            transform.rotation = Vec.LookRotation(toBot);
        }

        var attack = bot.level < character.levelPlayer ? AnimNames.TestPunch : AnimNames.TestCombo;
        if (character.anim is { } anim && !anim.GetCurrentAnimatorStateInfo(0).IsName(attack))
        {
            anim.Play(attack);
        }

        if (bot.isDead)
        {
            character.target = null;
            character.anim?.Play(AnimNames.Movement);
        }
    }

    private void SpawnAtEffectPoint(GameObject? effect, int i)
    {
        if (effect is null || Character.form is not { } form || i < 0 || i >= form.effPosition.Count)
        {
            return;
        }

        Instantiate(effect, form.effPosition[i].position, Quaternion.Identity, transform);
    }
}
