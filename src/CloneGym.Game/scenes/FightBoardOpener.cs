using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Opens the fight popup on the first frame, as walking into the ring would, and waves the
/// greeting app-open card away so the board is what the stage shows.
/// </summary>
public sealed class FightBoardOpener : Behaviour
{
    protected override void Start()
    {
        if (Runtime.Current.Objects.FindAll<ShowPopUpFIghting>().FirstOrDefault()?.popUp is { } popUp)
        {
            UIManager.instance?.toggleMainControl(false);
            popUp.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (AdNetwork.Showing is { Format: AdFormat.AppOpen })
        {
            AdNetwork.CloseAd();
        }
    }
}
