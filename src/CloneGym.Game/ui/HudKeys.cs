namespace CloneGym.Game.Ui;

/// <summary>
/// The keyboard's way into the HUD: Escape shuts the panel on top (the settings, a pop-up with a
/// close button), else resumes from the pause menu, else opens it; Space taps TAP! whenever the
/// button is there to be tapped.
/// </summary>
public sealed class HudKeys : Behaviour
{
    public PauseMenu? pause;

    public Button? tap;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Escape();
        }

        if (Input.GetKeyDown(KeyCode.Space) && pause is not { isOpen: true } && tap is { interactable: true } && tap.isActiveAndEnabled)
        {
            tap.onClick.Invoke();
        }
    }

    private void Escape()
    {
        // The newest open pop-up is the one drawn on top.
        var open = Runtime.Current.Objects.FindAll<ClosePopUp>()
            .LastOrDefault(c => c.button is { } b && b.isActiveAndEnabled && (c.popUp ?? c.gameObject).activeInHierarchy);
        if (open is not null)
        {
            open.button!.onClick.Invoke();
        }
        else if (pause is { isOpen: true })
        {
            pause.Resume();
        }
        else
        {
            pause?.Open();
        }
    }
}
