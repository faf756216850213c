namespace CloneGym.Game.Player;

/// <summary>Fighting an engaging bot, death, the revive popup and the invulnerability after it.</summary>
public sealed partial class CharacterControl
{
    public enum RenderingMode
    {
        Opaque = 0,
        Transparent = 1,
        TransparentCutout = 2,
    }

    public void hit(int i)
    {
    }

    public void Attack(int i)
    {
    }

    public void ForceDead()
    {
    }

    public void PopUp()
    {
    }

    public void Respawn()
    {
    }

    public static void SetRenderingMode(Material material, RenderingMode mode)
    {
    }
}
