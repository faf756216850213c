namespace CloneGym.Game.Training;

/// <summary>The tap button that makes the clones train five times as fast for two seconds per tap.</summary>
public sealed class SpamClickTilldie : Behaviour
{
    /// <summary>The automatic-tap booster runs.</summary>
    public static bool isAutoClick;

    public float temp;

    public List<Animator> _anim = [];

    public Button? btn;

    public static void ActiveAutoClick() => isAutoClick = true;

    public static void DeactiveAutoClick() => isAutoClick = false;
}
