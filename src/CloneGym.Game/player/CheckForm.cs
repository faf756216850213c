namespace CloneGym.Game.Player;

/// <summary>Shows the body form of the posted muscle level and celebrates a newly reached one.</summary>
public sealed class CheckForm : Behaviour
{
    public Animator? anim;
    public bool hasAnim;
    public int[] avatars = [0, 1, 2, 3, 4];
    public AudioClip? sound;
    public List<Transform> effPosition = [];
    public GameObject? newMuscleEff;
    public SkinnedMeshRenderer? skin;
    public Material[] materials = [];
    public bool isBot = true;
    public Transform? chargeKame;
    public Transform? beam;
    public int currentIDSkin;
    public int count;

    public void changeSkin(object message)
    {
    }

    public void ChangeColor(SkinnedMeshRenderer target)
    {
    }
}
