namespace CloneGym.Game.Ui;

/// <summary>
/// Shows the income line only while the clones train: money flows only then, so a rate shown in
/// the plaza reads as earnings that are not coming in.
/// </summary>
public sealed class IncomeWhileTraining : Behaviour
{
    internal Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (label is not null)
        {
            label.enabled = UIManager.instance?.trainingPopUp is { } panel && panel.gameObject.activeInHierarchy;
        }
    }
}
