using System.Numerics;
using CloneGym.Engine.Input;

namespace CloneGym.Engine.UI;

/// <summary>
/// The one pointer: a press goes to the button under it, or else starts a drag of the joystick
/// whose area it is in; the press keeps that owner until the pointer is released. Presses and
/// releases the host reported as events are played in order first, so a click quicker than a
/// frame still clicks; without events the held state is compared with the last frame's.
/// </summary>
internal sealed class UiPointer
{
    private Button? _button;
    private Joystick? _joystick;

    public void Process(UiSystem ui, InputState input)
    {
        var point = input.pointerPosition;
        var fromEvents = input.pointerEvents.Count > 0;
        if (fromEvents)
        {
            foreach (var pointer in input.pointerEvents)
            {
                if (pointer.Down)
                {
                    Press(ui, pointer.Position);
                }
                else
                {
                    Lift(ui, pointer.Position);
                }
            }
        }
        else if (input.pointerWentDown)
        {
            Press(ui, point);
        }

        if (_joystick is not null)
        {
            if (!_joystick.isActiveAndEnabled || !input.pointerHeld)
            {
                EndDrag();
            }
            else
            {
                Drag(_joystick, point);
            }
        }

        if (_button is not null)
        {
            if (!_button.isActiveAndEnabled)
            {
                Release();
            }
            else if (input.pointerHeld)
            {
                _button.pressed = UiRaycaster.CanClick(_button) && ButtonAt(ui, point) == _button;
            }
            else if (input.pointerWentUp && !fromEvents)
            {
                Lift(ui, point);
            }
            else
            {
                Release();
            }
        }
    }

    // The pointer let go at a point: a held button under it clicks, a drag ends.
    private void Lift(UiSystem ui, Vector2 point)
    {
        EndDrag();
        if (_button is not { } button)
        {
            return;
        }

        var clicked = button.isActiveAndEnabled && UiRaycaster.CanClick(button) && ButtonAt(ui, point) == button;
        Release();
        if (clicked)
        {
            button.onClick.Invoke();
        }
    }

    private static Button? ButtonAt(UiSystem ui, Vector2 point) =>
        ui.Raycast(point) is { } hit ? UiRaycaster.ButtonOf(hit) : null;

    private static void Drag(Joystick joystick, Vector2 point)
    {
        if (joystick.ringPosition is not { } ring || !joystick.rectTransform.TryScreenToLocal(point, out var local))
        {
            return;
        }

        var offset = local - ring;
        var length = offset.Length();
        if (length > joystick.handleRange && length > 0f)
        {
            offset *= joystick.handleRange / length;
        }

        joystick.knobOffset = offset;
        joystick.Refresh();
    }

    private void Press(UiSystem ui, Vector2 point)
    {
        Release();
        EndDrag();
        if (ui.Raycast(point) is not { } hit)
        {
            return;
        }

        if (UiRaycaster.ButtonOf(hit) is { } button)
        {
            _button = button;
            return;
        }

        // Only a press inside the stick's own area counts, not one on a ring drawn past its edge.
        if (UiRaycaster.JoystickOf(hit) is { } joystick &&
            joystick.rectTransform is var area &&
            area.Contains(point, area.LaidOutRect) &&
            area.TryScreenToLocal(point, out var local))
        {
            _joystick = joystick;
            joystick.ringPosition = local;
            joystick.knobOffset = Vector2.Zero;
            joystick.Refresh();
        }
    }

    private void Release()
    {
        if (_button is not null)
        {
            _button.pressed = false;
            _button = null;
        }
    }

    private void EndDrag()
    {
        if (_joystick is not null)
        {
            _joystick.ResetDrag();
            _joystick = null;
        }
    }
}
