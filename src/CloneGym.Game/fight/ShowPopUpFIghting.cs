namespace CloneGym.Game.Fight;

/// <summary>
/// The fight zone's reveal: its icon over the zone, and a camera that frames it while it opens.
/// The icon's being shown is the zone's availability.
/// </summary>
public sealed class ShowPopUpFIghting : Behaviour
{
    public const int UnlockLevel = 3;

    public bool isAvailable;

    /// <summary>The fight icon over the zone.</summary>
    public static GameObject? iconFight;

    /// <summary>The camera that frames the zone while it is being unlocked.</summary>
    public static GameObject? CamFocusFightManager;

    /// <summary>The icon and camera of this zone, as built; published in the statics on the first frame.</summary>
    public GameObject? icon;

    public GameObject? focusCam;

    /// <summary>Shows the icon; the camera only while <paramref name="isUnlock"/>.</summary>
    public static void UnlockFight(bool isUnlock)
    {
        if (CamFocusFightManager is { destroyed: false } cam)
        {
            cam.SetActive(isUnlock);
        }

        if (iconFight is { destroyed: false } fightIcon)
        {
            fightIcon.SetActive(true);
        }
    }

    protected override void Start()
    {
        iconFight = icon;
        CamFocusFightManager = focusCam;
        var player = GameManager.instance?.player;
        if (player is not null && player.level >= UnlockLevel)
        {
            UnlockFight(false);
        }

        isAvailable = SavedState.GetInt(SavedKeys.FightingAvailable, 0) == 1;
    }

    protected override void Update() => isAvailable = iconFight is { destroyed: false, activeSelf: true };
}
