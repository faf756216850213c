namespace CloneGym.Game.Autoplay;

/// <summary>
/// The built-in player's finger on the screen: a press goes down on one frame and comes up on the
/// next, at the middle of the button as this frame's layout placed it, so the game's own hit
/// test decides what was touched, exactly as for a person.
/// </summary>
public sealed class PointerHand
{
    private Vector2 _point;
    private int _phase;

    /// <summary>Presses that went out, whatever they hit.</summary>
    public int Presses { get; private set; }

    /// <summary>A press is under way: the finger is down or about to come up.</summary>
    public bool Busy => _phase != 0;

    /// <summary>Presses a button that can be pressed now; false when it is hidden, idle or the finger is busy.</summary>
    public bool Press(Button? button)
    {
        if (Busy || !CanPress(button) || button!.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        return TouchAt(rect.GetLaidOutScreenRect().center);
    }

    /// <summary>Touches a screen point (pixels from the bottom-left) for one frame.</summary>
    public bool TouchAt(Vector2 point)
    {
        if (Busy)
        {
            return false;
        }

        _point = point;
        _phase = 1;
        Presses++;
        return true;
    }

    public static bool CanPress(Button? button) => button is { interactable: true, isActiveAndEnabled: true, destroyed: false };

    /// <summary>Called before each frame: puts the finger down, then lifts it.</summary>
    public void Feed(InputState input)
    {
        switch (_phase)
        {
            case 1:
                input.pointerPosition = _point;
                input.pointerHeld = true;
                _phase = 2;
                break;
            case 2:
                input.pointerPosition = _point;
                input.pointerHeld = false;
                _phase = 0;
                break;
        }
    }
}
