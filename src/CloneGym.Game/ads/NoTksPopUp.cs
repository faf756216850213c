using System.Collections;

namespace CloneGym.Game.Ads;

/// <summary>Keeps a popup's no-thanks button hidden for a few real seconds after it opens, so the ad button is seen first.</summary>
public sealed class NoTksPopUp : Behaviour
{
    public GameObject? notksBtn;
    public float time;

    private Coroutine? _reveal;

    protected override void OnEnable() => _reveal = StartCoroutine(Reveal());

    protected override void OnDisable()
    {
        StopCoroutine(_reveal);
        _reveal = null;
        notksBtn?.SetActive(false);
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSecondsRealtime(time);
        notksBtn?.SetActive(true);
    }
}
