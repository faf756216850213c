namespace CloneGym.Game.Battleground;

/// <summary>Engaging on contact, the blows, death with its kill money, and coming back as somebody new.</summary>
public sealed partial class BotRandomRun
{
    /// <summary>Seconds the bot stays hidden, its respawn effect playing, before it reappears.</summary>
    public const float HiddenTime = 3f;

    private const float EffectScale = 0.5f;

    /// <summary>Kills the bot; a kill by the player pays the bot's kill money.</summary>
    public void ForceDead(bool playerKill)
    {
        if (isDead)
        {
            return;
        }

        if (playerKill)
        {
            BattleGroundManager.instance?.StoreKilledMoney(BattleGroundManager.LevelMoney(level), transform);
        }

        SoundManager.instance?.PlayOnPos(SoundIds.BotDeath, transform);
        if (_agent is not null)
        {
            _agent.enabled = false;
        }

        _anim?.Play(AnimNames.DeadAir);
        isDead = true;
        Invoke(MoveAway, timeRespawn);
    }

    public void hit(int i)
    {
        SpawnEffect(hitEff, i);
        SoundManager.instance?.PlayOnPos(SoundIds.Hit, transform);
    }

    /// <summary>The deciding blow: the weaker side dies, and the fight is over either way.</summary>
    public void Attack(int i)
    {
        SpawnEffect(lastHitEff, i);
        SoundManager.instance?.PlayOnPos(SoundIds.Hit, transform);
        if (targetAI is { } bot && bot.level <= level)
        {
            bot.ForceDead(false);
        }

        if (player is { } character && character.levelPlayer < level)
        {
            character.ForceDead();
        }

        targetAI = null;
        player = null;

        // The fighting clips loop: the bot must be handed back to roaming by the blow itself.
        _anim?.Play(AnimNames.Movement);
    }

    /// <summary>The roaming clip's footsteps; bots leave no prints.</summary>
    public void EffFootStep()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || HasOpponent)
        {
            return;
        }

        if (other.CompareTag(Tags.BGBot))
        {
            if (other.GetComponent<BotRandomRun>() is { isDead: false, HasOpponent: false } bot && bot != this)
            {
                targetAI = bot;
                bot.targetAI = this;
            }
        }
        else if (other.CompareTag(Tags.Player))
        {
            if (other.GetComponent<CharacterControl>() is { target: null, isDead: false } character)
            {
                character.target = this;
                player = character;
            }
        }
    }

    private void SpawnEffect(GameObject? effect, int i)
    {
        if (effect is null || form is null || i < 0 || i >= form.effPosition.Count)
        {
            return;
        }

        var copy = Instantiate(effect, form.effPosition[i]);
        copy.transform.localScale = new Vector3(EffectScale);
    }

    private void MoveAway()
    {
        body?.SetActive(false);
        if (TryRandomPoint(out var point))
        {
            transform.position = point;
        }

        respawnEff?.Play();
        info?.gameObject.SetActive(false);
        Invoke(Reappear, HiddenTime);
    }

    private void Reappear()
    {
        PickName();
        PickLevel();
        respawnEff?.Stop();
        body?.SetActive(true);
        targetAI = null;
        player = null;
        isDead = false;
        if (_agent is not null)
        {
            _agent.enabled = true;
        }

        _anim?.Play(AnimNames.Movement);
    }
}
