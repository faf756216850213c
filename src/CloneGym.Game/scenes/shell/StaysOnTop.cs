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
        // Asked every frame, so it looks at the last child instead of searching for its own place.
        if (transform.parent is { } parent && parent.GetChild(parent.childCount - 1) != transform)
        {
            transform.SetAsLastSibling();
        }
    }
}
