namespace CloneGym.Game.Ui;

/// <summary>
/// The keyboard's way into the HUD: Escape shuts the panel on top (the settings, a pop-up with a
/// close button), else resumes from the pause menu, else opens it; Space taps TAP! whenever the
/// button is there to be tapped. The button a key stands for dips as if clicked, so the key is
/// seen to work.
/// </summary>
public sealed class HudKeys : Behaviour
{
    public PauseMenu? pause;

    public Button? tap;

    /// <summary>The charge key's picture; the charge itself listens for A.</summary>
    public Button? chargeKey;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Escape();
        }

        if (Input.GetKeyDown(KeyCode.Space) && pause is not { isOpen: true } && tap is { interactable: true } && tap.isActiveAndEnabled)
        {
            tap.onClick.Invoke();
            UIManager.instance?.AnimBtn(tap.transform);
        }

        if (Input.GetKeyDown(KeyCode.A) && pause is not { isOpen: true } && chargeKey is { } key && key.isActiveAndEnabled)
        {
            UIManager.instance?.AnimBtn(key.transform);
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
