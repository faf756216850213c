namespace CloneGym.Game.Fight;

/// <summary>The clip events of a fighter: blows landing, impact, fire, charge and beam effects.</summary>
public sealed partial class FighterStat
{
    /// <summary>The charge orb's full size; the huge form's orb is the bigger one.</summary>
    public const float OrbSize = 3f;

    public const float HugeOrbSize = 4.5f;

    /// <summary>How long the beam takes to reach the target, and how long it stays out.</summary>
    public const float BeamTravel = 0.25f;

    public const float BeamLife = 1.2f;

    public GameObject? hitEff;
    public GameObject? finishEff;
    public GameObject? chargeEff;
    public GameObject? fireEff;
    public GameObject? fireForm5Eff;
    public List<GameObject> punchEff = [];
    public AudioClip? fireSound;

    public void Attack(int sound)
    {
        SoundManager.instance?.PlaySound(sound);
        isAttacking = false;
        if (Target is null)
        {
            return;
        }

        // Inside a finish every blow takes a tenth of what the target had when it began.
        var damage = Target.currentHP - attack <= 0 ? tempTargetHP / 10 : attack;
        Target.GetHit(damage);
        delayAttack = PauseFactor / atkSpeed;
    }

    public void Fatality(int sound)
    {
        SoundManager.instance?.PlaySound(sound);
        Target?.GetHit(Target.currentHP);
    }

    public void hit(int i)
    {
        Spawn(hitEff, i);
        DestroyEffSoon();
    }

    public void finish(int i)
    {
        Spawn(finishEff, i);
        DestroyEffSoon();
        RaiseFinish();
    }

    public void SpawnEff(int i)
    {
        if (fireEff is null || Anchor(i) is not { } anchor)
        {
            return;
        }

        SoundManager.instance?.PlayOneShot(fireSound, 1f);
        var template = levelMuscle == 5 && fireForm5Eff is not null ? fireForm5Eff : fireEff;
        punchEff.Add(Instantiate(template, anchor));
    }

    public void Charge()
    {
        if (chargeEff is not null)
        {
            Instantiate(chargeEff, transform);
        }
    }

    public void ChargeKame()
    {
        if (form?.chargeKame is not { } orb)
        {
            return;
        }

        orb.KillTweens();
        orb.localScale = Vector3.Zero;
        orb.TweenScale(levelMuscle == 5 ? HugeOrbSize : OrbSize, 2f).SetEase(Ease.Linear);
    }

    public void PushKame()
    {
        SoundManager.instance?.SoundEff?.Stop();
        if (form?.chargeKame is { } orb)
        {
            orb.KillTweens();
            orb.localScale = Vector3.Zero;
            if (form.beam is { } beam)
            {
                Fire(beam.gameObject, orb.position);
            }
        }

        Target?.ForceDead();
        RaiseFinish();
    }

    /// <summary>Clears the fire on the fists; the impact events call it half a second after a blow.</summary>
    public void DestroyEff()
    {
        foreach (var effect in punchEff)
        {
            Destroy(effect);
        }

        punchEff.Clear();
    }

    private void DestroyEffSoon()
    {
        if (punchEff.Count > 0)
        {
            Invoke(DestroyEff, 0.5f);
        }
    }

    private Transform? Anchor(int i) =>
        form?.effPosition is { } anchors && i >= 0 && i < anchors.Count ? anchors[i] : null;

    private void Spawn(GameObject? template, int i)
    {
        if (template is not null && Anchor(i) is { } anchor)
        {
            Instantiate(template, anchor.position, Quaternion.Identity);
        }
    }

    // The beam runs along its own z: it is turned toward the target's chest and stretched to reach it.
    private void Fire(GameObject beam, Vector3 from)
    {
        var shot = Instantiate(beam, from, Quaternion.Identity);
        shot.SetActive(true);
        var aim = Target is null ? from + Vec.Forward : Target.transform.position + new Vector3(0, 1.2f, 0);
        var reach = Math.Max(0.5f, Vector3.Distance(from, aim));
        shot.transform.rotation = Vec.LookRotation(aim - from);
        shot.transform.localScale = new Vector3(1f, 1f, 0f);
        shot.transform.TweenScaleZ(reach, BeamTravel).SetEase(Ease.OutQuad);
        Destroy(shot, BeamLife);
    }
}
