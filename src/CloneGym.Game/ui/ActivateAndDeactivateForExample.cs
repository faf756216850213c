using System.Collections;

namespace CloneGym.Game.Ui;

/// <summary>A demo blinker: restarts three objects every second, so whatever they do when shown plays again.</summary>
public sealed class ActivateAndDeactivateForExample : Behaviour
{
    public const float Period = 1f;

    public GameObject[] objects = [];

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        SetFirstThree(true);

        // One wait, yielded every second for as long as the blinker lives.
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            yield return wait;
            SetFirstThree(false);
            SetFirstThree(true);
        }
    }

    private void SetFirstThree(bool active)
    {
        for (var i = 0; i < 3; i++)
        {
            objects[i].SetActive(active);
        }
    }
}
