namespace CloneGym.Game.Ui;

/// <summary>Puts a decorative character into one fixed animation state.</summary>
public sealed class SetAnimForNPC : Behaviour
{
    public string nameAnim = "";

    internal Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        anim?.Play(nameAnim);
    }
}
