using System.Collections;

namespace CloneGym.Game.Battleground;

/// <summary>
/// The gate of one arena: a trigger across its entrance with the gate line in it. Walking in from
/// the hub fills the arena; stepping out on the arena side joins the fight (or, while locked,
/// asks for the ad that opens the gate for good); stepping out on the hub side ends the run.
/// </summary>
public sealed class CheckMap : Behaviour
{
    private const float EntryDelay = 0.5f;
    private const float DemoTime = 3f;

    public Transform? center;
    public Transform? entrance;
    public float range = 6.5f;
    public Transform? gate;
    public GameObject? canvasAds;
    public bool unlocked;
    public BoxCollider? box;
    public GameObject? ShowDemoCam;
    public Transform? cornerMap;
    public GameObject? arrow;

    [NotCopied]
    private Coroutine? _entry;

    // The player touches the gate with its mover and its trigger capsule: only the first in and the last out count.
    [NotCopied]
    private int _touching;

    private string CentreName => center?.name ?? "";

    protected override void Start()
    {
        unlocked = SavedState.GetInt(SavedKeys.Unlocked(CentreName), 0) == 1;
        canvasAds?.SetActive(!unlocked);
        if (box is not null && box.enabled == unlocked)
        {
            box.enabled = !unlocked;
            Runtime.Current.Navigation.Bake();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || _touching++ > 0)
        {
            return;
        }

        var player = PlayerOf(other);
        var fromArena = SideOf(player) >= 0f;
        player.SetParent(transform);
        arrow?.SetActive(false);

        // Back from the arena, whether the run still goes on or the ending sent the player to the entrance.
        if (BattleGroundManager.isFighting || fromArena)
        {
            return;
        }

        AnalyticManager.LogEventOpenBGInfo();
        _entry = StartCoroutine(Entry(player));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || _touching == 0 || --_touching > 0)
        {
            return;
        }

        var player = PlayerOf(other);
        if (SideOf(player) >= 0f)
        {
            Join();
        }
        else
        {
            Leave(player);
        }
    }

    private static Transform PlayerOf(Collider other) => other.GetComponentInParent<CharacterControl>()?.transform ?? other.transform;

    /// <summary>How far past the gate line, into the arena, <paramref name="player"/> stands, in the gate's own frame.</summary>
    private float SideOf(Transform player)
    {
        var line = gate is not null ? transform.InverseTransformPoint(gate.position).X : 0f;
        return transform.InverseTransformPoint(player.position).X - line;
    }

    private IEnumerator Entry(Transform player)
    {
        yield return new WaitForSeconds(EntryDelay);
        var demoKey = SavedKeys.ShowDemoCam(CentreName);
        if (SavedState.GetInt(demoKey, 0) == 0)
        {
            ShowDemoCam?.SetActive(true);
            UIManager.instance?.mainControl?.SetActive(false);
            SavedState.SetInt(demoKey, 1);
        }

        BattleGroundManager.isFighting = true;
        if (player.GetComponent<CharacterControl>() is { } character)
        {
            character.respawnPos = entrance;
        }

        if (center is not null && cornerMap is not null)
        {
            BattleGroundManager.instance?.GetDataBots(center, range, cornerMap);
        }

        yield return new WaitForSeconds(DemoTime);
        EndDemo();
        _entry = null;
    }

    private void EndDemo()
    {
        UIManager.instance?.mainControl?.SetActive(true);
        ShowDemoCam?.SetActive(false);
    }

    private void Join()
    {
        if (unlocked)
        {
            Joined();
            return;
        }

        RewardedAd.Show(
            () =>
            {
                unlocked = true;
                canvasAds?.SetActive(false);
                if (box is not null)
                {
                    box.enabled = false;
                    Runtime.Current.Navigation.Bake();
                }

                SavedState.SetInt(SavedKeys.Unlocked(CentreName), 1);
                Joined();
            },
            () =>
            {
                UIManager.instance?.notification("Ads not available");
                AnalyticManager.LogEventJoinBG();
            },
            AdPlacements.EnterBG);
    }

    private static void Joined()
    {
        BattleGroundManager.instance?.bgCam?.SetActive(true);
        AnalyticManager.LogEventJoinBG();
    }

    private void Leave(Transform player)
    {
        if (_entry is not null)
        {
            StopCoroutine(_entry);
            _entry = null;

            // A stopped entry must not leave the player without controls.
            EndDemo();
        }

        ShowDemoCam?.SetActive(false);
        player.SetParent(null);
        if (!BattleGroundManager.isFighting)
        {
            return;
        }

        BattleGroundManager.isFighting = false;
        if (player.GetComponent<CharacterControl>() is { } character)
        {
            character.respawnPos = null;
        }

        AnalyticManager.BattleGroundLeave(BattleGroundManager.enemyKilled);
        BattleGroundManager.instance?.Clear();
    }
}
