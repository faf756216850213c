using System.Collections;

using CloneGym.Game.Core;

namespace CloneGym.Game.Player;

/// <summary>Walking into a training zone: the player hides and splits into one clone per open machine.</summary>
public sealed class PlayerZoneEntry : PlayerPart
{
    /// <summary>Seconds between two clones leaving the player.</summary>
    public const float SpawnInterval = 0.1f;

    /// <summary>The puff shown when the player splits into several clones.</summary>
    public GameObject? splitPuff;

    /// <summary>Sends out clones <paramref name="countDopp"/> up to <paramref name="countTools"/> − 1, one per machine.</summary>
    public IEnumerator SpawnDopp(ChangeCam other, int countDopp, int countTools)
    {
        while (countDopp < countTools && other.SendClone(countDopp, transform.position) is not null)
        {
            countDopp++;
            yield return new WaitForSeconds(SpawnInterval);
        }

        Character.mover?.StopWalking();
        other.panelTool?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only a walk takes the player in: while the controls are hidden the player is growing
        // after training, and a body that swells into the trigger it just left is not an entry.
        var character = Character;
        if (character.isTraining || !CharacterControl.MainControlShown || !other.CompareTag(Tags.TrainningZone) || other.GetComponentInParent<ChangeCam>() is not { availibleTools: > 0 } zone)
        {
            return;
        }

        character.isTraining = true;
        if (SavedState.GetInt(SavedKeys.FirstTimeIn, 1) == 1)
        {
            SavedState.SetInt(SavedKeys.FirstTimeIn, 0);
        }

        var ui = UIManager.instance;
        ui?.mainControl?.SetActive(false);
        ui?.trainingPopUp?.gameObject.SetActive(true);
        zone.cam?.SetActive(true);
        character.mainCam?.SetActive(false);
        zone.inUse = true;
        if (zone.availibleTools >= 2)
        {
            transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.Linear);
            SoundManager.instance?.PlaySound(3);
            if (splitPuff is not null)
            {
                Instantiate(splitPuff, transform.position + new Vector3(0f, 5f, 0f), Vec.Euler(-90f, 0f, 0f));
            }
        }
        else
        {
            transform.localScale = Vector3.Zero;
        }

        StartCoroutine(SpawnDopp(zone, 0, zone.availibleTools));
    }
}
