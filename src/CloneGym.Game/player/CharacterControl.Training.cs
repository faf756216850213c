/*
 * Turns entering a training zone into a group of clones. OnTriggerEnter accepts the zone, swaps
 * the controls and camera for the zone's own, hides the player by scaling it to zero and starts
 * SpawnDopp. That coroutine releases one clone per interval and opens the zone's tool panel at the
 * end.
 */
using System.Collections;
using System.Globalization;

namespace CloneGym.Game.Player;

/// <summary>Walking into a training zone: the player splits into one clone per unlocked machine.</summary>
public sealed partial class CharacterControl
{
    /// <summary>Seconds between two clones leaving the player.</summary>
    public const float SpawnInterval = 0.1f;

    /// <summary>Sends out clones <paramref name="countDopp"/> up to <paramref name="countTools"/> − 1, one per machine.</summary>
    public IEnumerator SpawnDopp(ChangeCam other, int countDopp, int countTools)
    {
        var game = GameManager.instance;
        while (countDopp < countTools && game?.Doppelganger is { } template)
        {
            // The template is set up before each Instantiate, so every copy starts out with its
            // own machine and animation name; countDopp must stay within other.tools.
            var setup = template.GetComponent<Doppelganger>()!;
            setup.target = other.tools[countDopp];
            setup.trainingZone = other;
            setup.isGoTraining = true;
            setup.animName = other.name + countDopp.ToString(CultureInfo.InvariantCulture);
            var copy = Instantiate(template, transform.position, Quaternion.Identity);
            if (copy.GetComponent<NavMeshAgent>() is { } cloneAgent)
            {
                cloneAgent.enabled = true;
            }

            copy.GetComponent<Doppelganger>()!.enabled = true;
            // Checked first because reading instance would create a dispatcher. The form index is
            // one below the muscle level: 3 shows form 2, and 0 gives −1, no form.
            if (EventDispatcher.HasInstance)
            {
                EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = SavedState.GetInt("levelMuscle", 0) - 1 });
            }

            copy.transform.SetParent(other.transform, true);
            if (copy.GetComponent<Animator>() is { } cloneAnim)
            {
                game.animDopp.Add(cloneAnim);
            }

            countDopp++;
            game.countDopp = countDopp;
            // Waits after the last clone too: three machines send clones at about 0, 0.1 and 0.2
            // seconds, and the panel opens at about 0.3.
            yield return new WaitForSeconds(SpawnInterval);
        }

        anim?.SetFloat(_animIDSpeed, 0f);
        smoothAnim = 0f;
        other.panelTool?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Ignores further zones during training, and zones without an available machine.
        if (isTraining || !other.CompareTag("TrainningZone") || other.GetComponentInParent<ChangeCam>() is not { availibleTools: > 0 } zone)
        {
            return;
        }

        isTraining = true;
        if (SavedState.GetInt("firstTimeIn", 1) == 1)
        {
            SavedState.SetInt("firstTimeIn", 0);
        }

        var ui = UIManager.instance;
        ui?.mainControl?.SetActive(false);
        ui?.trainingPopUp?.gameObject.SetActive(true);
        zone.cam?.SetActive(true);
        mainCam?.SetActive(false);
        zone.inUse = true;
        // With several machines the player shrinks over half a second while the clones are already
        // leaving; with one it vanishes at once, without sound or effect.
        if (zone.availibleTools >= 2)
        {
            transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.Linear);
            SoundManager.instance?.PlaySound(3);
            if (kagenBusinNoJustsu is not null)
            {
                Instantiate(kagenBusinNoJustsu, transform.position + new Vector3(0f, 5f, 0f), Vec.Euler(-90f, 0f, 0f));
            }
        }
        else
        {
            transform.localScale = Vector3.Zero;
        }

        StartCoroutine(SpawnDopp(zone, 0, zone.availibleTools));
    }
}
