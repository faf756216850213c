namespace CloneGym.Game.Battleground;

/// <summary>
/// Hub panels that have nothing to do in a fight (the upgrade strip, the boosters): they leave
/// the screen to the arena while the player fights in it and come back when the run ends.
/// </summary>
public sealed class ArenaGiveWay : Behaviour
{
    public GameObject[] panels = [];

    // Only a change is written, so a booster or the strip keeping its own children as they are is left alone.
    [NotCopied]
    private bool _away;

    protected override void LateUpdate()
    {
        var away = BattleGroundManager.inArena;
        if (away == _away)
        {
            return;
        }

        _away = away;
        foreach (var panel in panels)
        {
            panel.SetActive(!away);
        }
    }
}
