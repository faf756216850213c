namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// Keeps its object last among its siblings, so the layer it holds is drawn over whatever is
/// added beside it later. Coin pop-ups go to the end of the HUD as they show: one shown just
/// before the game was paused stayed frozen over the pause menu's buttons.
/// </summary>
public sealed class StaysOnTop : Behaviour
{
    protected override void LateUpdate()
    {
        if (transform.parent is { } parent && transform.GetSiblingIndex() != parent.childCount - 1)
        {
            transform.SetAsLastSibling();
        }
    }
}
