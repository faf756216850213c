using System.Globalization;

namespace CloneGym.Game.Ui;

/// <summary>
/// Celebrates each player level-up: a short banner that pops in over spinning rays, a fanfare,
/// and a punch of the status panel's level badge.
/// </summary>
public sealed class LevelUpFanfare : Behaviour
{
    public const float ShowTime = 2.2f;

    public CharacterControl? player;
    public GameObject? banner;
    public Text? levelText;
    public Transform? levelBadge;
    public AudioClip? clip;

    private CharacterControl? _listening;
    private float _hideIn;

    /// <summary>Whether the banner is up.</summary>
    public bool Showing => banner is { activeSelf: true };

    public void Celebrate(int level)
    {
        if (levelText is not null)
        {
            levelText.text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        }

        if (banner is not null)
        {
            // Off and on again, so its pop-in plays afresh for a level-up that lands while it shows.
            banner.SetActive(false);
            banner.SetActive(true);
        }

        _hideIn = ShowTime;
        levelBadge?.Pulse(1.35f);
        SoundManager.instance?.PlayOneShot(clip, 1f);
    }

    protected override void Start()
    {
        banner?.SetActive(false);
        Listen(player ?? GameManager.instance?.player);
    }

    protected override void Update()
    {
        if (_hideIn <= 0f)
        {
            return;
        }

        _hideIn -= Time.deltaTime;
        if (_hideIn <= 0f)
        {
            banner?.SetActive(false);
        }
    }

    protected override void OnDestroy() => Listen(null);

    private void Listen(CharacterControl? character)
    {
        if (_listening is not null)
        {
            _listening.OnLevelUp -= Celebrate;
        }

        _listening = character;
        if (character is not null)
        {
            character.OnLevelUp += Celebrate;
        }
    }
}
