using CloneGym.Desktop.Ads;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Decides each frame whether the pointer goes to the game or to an ad. A press that starts on
/// an ad stays the ad's until it is let go, so closing an ad never lands a tap on the game below.
/// </summary>
public sealed class PointerGate
{
    private bool _heldByAd;

    public bool ToGame(AdLayout layout)
    {
        var mouse = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var covered = AdOverlay.Covers(mouse, layout);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && covered)
        {
            _heldByAd = true;
            AdOverlay.Press(mouse, layout);
        }

        if (!down)
        {
            _heldByAd = false;
        }

        return !covered && !_heldByAd;
    }

    /// <summary>
    /// A press or release made between two frames (pixels from the top left): true when it lands
    /// on an ad, which then has it (a press may close the ad) and the game never sees it.
    /// </summary>
    public bool Takes(bool down, System.Numerics.Vector2 at, AdLayout layout)
    {
        if (!AdOverlay.Covers(at, layout))
        {
            return false;
        }

        if (down)
        {
            AdOverlay.Press(at, layout);
        }

        return true;
    }
}
