namespace CloneGym.Game.Fight;

/// <summary>
/// The fight zone on the ring: closed until the player first reaches level 3, then marked by its
/// icon; walking in greets the player and opens the fight popup with the chapter board. The
/// icon's being shown is the zone's availability.
/// </summary>
public sealed class ShowPopUpFIghting : Behaviour
{
    public const int UnlockLevel = 3;

    /// <summary>Seconds the floor marker takes to grow or shrink back.</summary>
    public const float MarkerTween = 0.5f;

    public GameObject? popUp;
    public Transform? footPlane;
    public AudioClip? hey;
    public float tempX;
    public float tempY;
    public float tempZ;
    public bool isAvailable;

    // The player brings more than one collider; the zone greets it once and lets it go when the last one leaves.
    [NotCopied]
    private readonly HashSet<Collider> _playerInside = [];

    /// <summary>The fight icon over the zone.</summary>
    public static GameObject? iconFight;

    /// <summary>The camera that frames the zone while it is being unlocked.</summary>
    public static GameObject? CamFocusFightManager;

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
        // The ring is built with its icon and reveal camera at these places.
        iconFight = Child(Child(Child(transform, 5), 0), 0)?.gameObject;
        CamFocusFightManager = Child(transform, 7)?.gameObject;
        var player = GameManager.instance?.player;
        if (player is not null && player.level >= UnlockLevel)
        {
            UnlockFight(false);
        }

        if (footPlane is not null)
        {
            (tempX, tempY, tempZ) = (footPlane.localScale.X, footPlane.localScale.Y, footPlane.localScale.Z);
        }

        isAvailable = SavedState.GetInt(SavedKeys.FightingAvailable, 0) == 1;
    }

    protected override void Update() => isAvailable = iconFight is { destroyed: false, activeSelf: true };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAvailable || !other.CompareTag(Tags.Player) || !_playerInside.Add(other) || _playerInside.Count > 1)
        {
            return;
        }

        SoundManager.instance?.PlayOneShot(hey, 1f);
        AnalyticManager.LogEventFightPopUp(SavedState.GetInt("levelArms", 1), SavedState.GetInt("levelLegs", 1), SavedState.GetInt("LevelBody", 1));
        if (TutorialController.currentState == 5)
        {
            TutorialController.instance?.NextState();
        }

        UIManager.instance?.toggleMainControl(false);
        popUp?.SetActive(true);
        footPlane?.TweenScale(new Vector3(tempX + 1f, tempY + 0.1f, tempZ + 1f), MarkerTween);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isAvailable || !other.CompareTag(Tags.Player) || !_playerInside.Remove(other) || _playerInside.Count > 0)
        {
            return;
        }

        // The arrow keys can walk the player out with the board still up; nothing else would
        // bring back the controls the board put away, so they come back with its closing.
        if (popUp is { activeSelf: true })
        {
            popUp.SetActive(false);
            UIManager.instance?.toggleMainControl(true);
        }

        footPlane?.TweenScale(new Vector3(tempX, tempY, tempZ), MarkerTween);
    }

    private static Transform? Child(Transform? parent, int index) =>
        parent is not null && index < parent.childCount ? parent.GetChild(index) : null;
}
