using CloneGym.Game.Scenes.Training;

namespace CloneGym.Game.Scenes.World;

/// <summary>
/// What moves on the plaza besides the player: a few gym-goers working out by the paths in their
/// own fixed loops, and chevrons at each zone's mouth that run toward it every second.
/// </summary>
public static class PlazaLifeBuilder
{
    /// <summary>Where each gym-goer stands, which way it faces, the loop it does and its body form (0 to 4).</summary>
    public static readonly (Vector2 At, float Yaw, string Loop, int Form)[] People =
    [
        (new(-7.2f, 8.4f), 150f, "Arm0", 2),
        (new(7.2f, 8.4f), 210f, "Body1", 3),
        (new(-7.8f, -3.8f), 120f, "Leg0", 1),
        (new(7.8f, -3.8f), 240f, "Arm2", 4),
    ];

    private const float ChevronGap = 0.9f;

    public static void Build()
    {
        // Not under the static world: these move every frame.
        var life = SceneKit.Node("PlazaLife", null).transform;
        for (var i = 0; i < People.Length; i++)
        {
            Person(life, i);
        }

        for (var zone = 0; zone < WorldLayout.ZonePositions.Length; zone++)
        {
            Chevrons(life, zone);
        }
    }

    private static void Person(Transform life, int index)
    {
        var (at, yaw, loop, form) = People[index];
        var person = SceneKit.Node("GymGoer" + index, life, new Vector3(at.X, 0f, at.Y));
        person.transform.localRotation = Vec.Euler(0f, yaw, 0f);
        var animator = person.AddComponent<Animator>();
        animator.runtimeAnimatorController = Loops();
        animator.avatar = form;
        person.AddComponent<SetAnimForNPC>().nameAnim = loop;

        // Their loops are the clones' training clips, whose repetitions call "train".
        person.AddComponent<FixAnimNPC>();
        var body = person.AddComponent<BoxCollider>();
        body.center = new Vector3(0f, 1f, 0f);
        body.size = new Vector3(0.9f, 2f, 0.9f);

        // Each keeps its own body form: the player's growth is the player's alone.
        var model = CharacterModelFactory.Build("Model", person.transform);
        model.enabled = false;
        for (var f = 0; f < CharacterModelFactory.Forms; f++)
        {
            model.transform.GetChild(f).gameObject.SetActive(f == form);
        }
    }

    // The clones' training clips without the clones' way back to walking: a loop, once played, runs on.
    private static AnimatorController Loops()
    {
        var controller = new AnimatorController("GymGoer") { defaultState = CloneAnimatorFactory.Lessons[0] };
        foreach (var lesson in CloneAnimatorFactory.Lessons)
        {
            var clip = new AnimationClip(lesson, CloneAnimatorFactory.RepetitionLength, true, new AnimationEvent(CloneAnimatorFactory.PayMoment, "train"));
            controller.states.Add(new AnimatorState(lesson, clip));
        }

        return controller;
    }

    // Three chevrons on the path before the zone's mouth, pointing in; each pops up a beat after
    // the one behind it, and the blinker restarts all three every second, so they run inward.
    private static void Chevrons(Transform life, int zone)
    {
        var entrance = WorldLayout.ZoneEntrance(zone);
        var into = Vector3.Transform(Vector3.UnitZ, WorldLayout.ZoneRotation(zone));
        var row = SceneKit.Node("Chevrons" + zone, life, entrance - (into * 3.4f)).transform;
        row.localRotation = WorldLayout.ZoneRotation(zone);
        var blinker = row.gameObject.AddComponent<ActivateAndDeactivateForExample>();
        blinker.objects = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var chevron = SceneKit.Node("Chevron" + i, row, new Vector3(0f, 0.04f, i * ChevronGap));
            WorldKit.Part("Left", chevron.transform, PrimitiveShape.Cube, Palette.StartPad, new Vector3(-0.28f, 0f, 0f), new Vector3(0.8f, 0.03f, 0.18f), new Vector3(0f, -40f, 0f));
            WorldKit.Part("Right", chevron.transform, PrimitiveShape.Cube, Palette.StartPad, new Vector3(0.28f, 0f, 0f), new Vector3(0.8f, 0.03f, 0.18f), new Vector3(0f, 40f, 0f));
            var pop = chevron.AddComponent<ScaleOnEnable>();
            pop.isSetPos = false;
            pop.time = 0.3f;
            pop.delay = i * 0.18f;
            pop.ease = Ease.OutBack;
            blinker.objects[i] = chevron;
        }
    }
}
