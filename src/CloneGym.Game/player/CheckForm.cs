namespace CloneGym.Game.Player;

/// <summary>Shows the body form of the posted muscle level and celebrates a newly reached one.</summary>
public sealed class CheckForm : Behaviour
{
    private const int Celebrations = 3;

    public Animator? anim;
    public bool hasAnim;
    public int[] avatars = [0, 1, 2, 3, 4];
    public AudioClip? sound;
    public List<Transform> effPosition = [];
    public GameObject? newMuscleEff;
    public SkinnedMeshRenderer? skin;
    public Material[] materials = [];
    public Transform? chargeKame;
    public Transform? beam;
    /// <summary>The last confirmed form, saved as "currentSkin".</summary>
    public int currentIDSkin;

    /// <summary>How many times the new form has been celebrated, saved as "idk" (the key keeps that name).</summary>
    public int count;

    // The same delegate goes in and out of the dispatcher, so leaving finds it.
    [NotCopied]
    private Action<object>? _listener;

    private Action<object> Listener => _listener ??= changeSkin;

    public void changeSkin(object message)
    {
        if (message is not MessageSkin payload)
        {
            return;
        }

        var idSkin = payload.idSKin;
        count = SavedState.GetInt(SavedKeys.Idk, 0);
        currentIDSkin = SavedState.GetInt(SavedKeys.CurrentSkin, 0);
        if (currentIDSkin != idSkin)
        {
            if (count < Celebrations)
            {
                Celebrate();
                SavedState.SetInt(SavedKeys.Idk, count);
            }
            else
            {
                count = 0;
                SavedState.SetInt(SavedKeys.Idk, 0);
                SavedState.SetInt(SavedKeys.CurrentSkin, idSkin);
            }
        }

        ShowForm(idSkin);
    }

    public void ChangeColor(SkinnedMeshRenderer target)
    {
        if (materials.Length > 0)
        {
            target.sharedMaterial = materials[GameRandom.Range(0, materials.Length)];
        }
    }

    protected override void Awake()
    {
        hasAnim = GetComponent<Animator>() is not null;
        if (hasAnim)
        {
            anim ??= GetComponent<Animator>();
        }
        else
        {
            anim = transform.parent?.GetComponent<Animator>();
        }
    }

    protected override void OnEnable() => EventDispatcher.instance.RegisterListener(EventID.OnChangeSkin, Listener);

    // At scene teardown the dispatcher may already be gone; leaving must not make a new one.
    protected override void OnDisable()
    {
        if (EventDispatcher.HasInstance)
        {
            EventDispatcher.instance.RemoveListener(EventID.OnChangeSkin, Listener);
        }
    }

    private void Celebrate()
    {
        if (newMuscleEff is null)
        {
            return;
        }

        Instantiate(newMuscleEff, transform.position + Vec.Up * 1.5f, Vec.Euler(-90f, 0f, 0f));
        var first = count == 0;
        count++;
        if (!first)
        {
            return;
        }

        SoundManager.instance?.PlayOneShot(sound, 1f);
        UIManager.instance?.newMusclePopUP?.SetActive(true);
    }

    private void ShowForm(int idSkin)
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (i != idSkin)
            {
                child.gameObject.SetActive(false);
                continue;
            }

            if (child.childCount > 0)
            {
                skin = child.GetChild(0).GetComponent<SkinnedMeshRenderer>();
            }

            child.gameObject.SetActive(true);
            if (anim is not null && i < avatars.Length)
            {
                anim.avatar = avatars[i];
            }
        }
    }
}
