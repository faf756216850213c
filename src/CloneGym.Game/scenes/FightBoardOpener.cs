namespace CloneGym.Game.Scenes;

/// <summary>Opens the fight popup on the first frame, as walking into the ring would.</summary>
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
}
