/*
 * Chooses which child of the hair, trouser and beard groups is visible, each id being a child
 * index. On the player, Start saves the ids the component came with; on an opponent it restores a
 * saved look or rolls one that differs from the player's and saves it. Objects with neither flag
 * show nothing by themselves and rely on RollUnlikePlayer. Start also hands the form's effect
 * points and charge effects to the parent CheckForm.
 */
using CloneGym.Engine.Content;

namespace CloneGym.Game.Player;

/// <summary>Picks and shows the hair, trousers and beard of one body form.</summary>
public sealed class ChangeCostume : Behaviour
{
    public CostumeData? costumeData;
    public Transform? hair;
    public Transform? trouser;
    public Transform? beard;
    public List<Transform> effectPosition = [];
    public int idHair;
    public int idTrouser;
    public int idBeard;
    public CheckForm? body;
    public bool isOpponent;
    public bool isPlayer;
    public bool hasCom;
    public Transform? chargeKame;
    public Transform? novaLightning;
    public int maxNumSkin = 5;

    public CostumeData? data => costumeData;

    /// <summary>Rolls and shows a costume that differs from the player's; not saved.</summary>
    public void RollUnlikePlayer()
    {
        Roll();
        Show();
    }

    protected override void Awake()
    {
        // An assigned costumeData ends Awake here, so body and hasCom then keep the values they
        // came with instead of being looked up on the parent.
        if (costumeData is not null)
        {
            return;
        }

        costumeData = Resources.Load<CostumeData>(CostumeData.ResourcePath);
        body = transform.parent?.GetComponent<CheckForm>();
        hasCom = body is not null;
    }

    protected override void Start()
    {
        if (isPlayer)
        {
            // Saved so that Roll, through LooksLikePlayer, can compare other characters with this
            // look.
            SavedState.SetInt(SavedKeys.PlayerHair, idHair);
            SavedState.SetInt(SavedKeys.PlayerTrouser, idTrouser);
            SavedState.SetInt(SavedKeys.PlayerBeard, idBeard);
        }

        if (isOpponent)
        {
            // All three pieces are needed to restore the look; if one key is missing the whole
            // costume is rolled again and saved.
            if (SavedState.HasKey(SavedKeys.OppHair) && SavedState.HasKey(SavedKeys.OppBeard) && SavedState.HasKey(SavedKeys.OppTrouser))
            {
                idHair = SavedState.GetInt(SavedKeys.OppHair, 0);
                idTrouser = SavedState.GetInt(SavedKeys.OppTrouser, 0);
                idBeard = SavedState.GetInt(SavedKeys.OppBeard, 0);
            }
            else
            {
                Roll();
                SavedState.SetInt(SavedKeys.OppHair, idHair);
                SavedState.SetInt(SavedKeys.OppTrouser, idTrouser);
                SavedState.SetInt(SavedKeys.OppBeard, idBeard);
            }
        }

        if (isPlayer || isOpponent)
        {
            Show();
        }

        if (hasCom && body is not null)
        {
            body.chargeKame = chargeKame;
            body.beam = novaLightning;
            body.effPosition = effectPosition;
        }
    }

    private static int Variants(Transform? pieces) => pieces?.childCount ?? 0;

    private static void ShowOnly(Transform? pieces, int id)
    {
        if (pieces is null)
        {
            return;
        }

        for (var i = 0; i < pieces.childCount; i++)
        {
            // An id outside the children matches none of them, so the whole group is hidden.
            pieces.GetChild(i).gameObject.SetActive(i == id);
        }
    }

    private void Show()
    {
        ShowOnly(beard, idBeard);
        ShowOnly(hair, idHair);
        ShowOnly(trouser, idTrouser);
    }

    private void Roll()
    {
        // The number of possible looks: 3 hairs, 2 trousers and 2 beards give 12. A missing or
        // empty group makes it 0, and the ids stay as they were.
        var looks = Variants(hair) * Variants(trouser) * Variants(beard);
        if (looks == 0)
        {
            return;
        }

        do
        {
            idHair = GameRandom.Range(0, Variants(hair));
            idTrouser = GameRandom.Range(0, Variants(trouser));
            idBeard = GameRandom.Range(0, Variants(beard));
        }
        while (looks > 1 && LooksLikePlayer());
    }

    /// <summary>
    /// The comparison stops at the first piece that differs. PlayerPiece draws its fallback number
    /// on each call, even when the key exists, so each comparison also advances the random
    /// sequence.
    /// </summary>
    private bool LooksLikePlayer() =>
        idHair == PlayerPiece(SavedKeys.PlayerHair)
        && idTrouser == PlayerPiece(SavedKeys.PlayerTrouser)
        && idBeard == PlayerPiece(SavedKeys.PlayerBeard);

    // A player who never started keeps no pieces: any look then stands in for theirs.
    private int PlayerPiece(string key) => SavedState.GetInt(key, GameRandom.Range(0, maxNumSkin));
}
