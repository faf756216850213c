namespace CloneGym.Game.Ui;

/// <summary>Hides its popup when the popup's button is pressed.</summary>
public sealed class ClosePopUp : Behaviour
{
    public Button? button;

    public GameObject? popUp;

    protected override void Awake() => button?.onClick.AddListener(() => (popUp ?? gameObject).SetActive(false));
}
