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
    public void JustRandomItTY()
    {
    }
}
