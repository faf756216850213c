namespace CloneGym.Game.Ui;

/// <summary>
/// Copies of one notice template kept for reuse: money pops up several times a second, and a
/// finished notice waits here, switched off, instead of being destroyed and copied again.
/// </summary>
internal sealed class PopUpPool(GameObject template)
{
    private readonly Stack<NotiPopUp> _idle = new();

    public GameObject Template => template;

    /// <summary>A notice at <paramref name="at"/> under <paramref name="parent"/>, drawn above what is already there.</summary>
    public GameObject Show(Vector3 at, Transform parent)
    {
        while (_idle.TryPop(out var kept))
        {
            // A notice whose screen was torn down, or that someone moved elsewhere, is not reused.
            if (kept.destroyed || kept.transform.parent != parent)
            {
                continue;
            }

            kept.Rewind();
            kept.transform.SetAsLastSibling();
            kept.transform.SetPositionAndRotation(at, Quaternion.Identity);
            kept.gameObject.SetActive(true);
            return kept.gameObject;
        }

        var copy = Component.Instantiate(template, at, Quaternion.Identity, parent);
        if (copy.GetComponent<NotiPopUp>() is { } notice)
        {
            notice.pool = this;
        }

        return copy;
    }

    public void Return(NotiPopUp notice)
    {
        notice.gameObject.SetActive(false);
        _idle.Push(notice);
    }
}
