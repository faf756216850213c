namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The fighter templates: the player's, and one opponent per body form, each on our character
/// model with an animator and a switched-off <see cref="FighterStat"/> on its root (the clips'
/// events reach the root). Chapters share the template of their form: five chapters a form.
/// </summary>
public static class FighterTemplates
{
    /// <summary>Opponents of these forms and up finish with the beam; the player always does.</summary>
    public const int BeamFromForm = 4;

    public sealed record Effects(GameObject Hit, GameObject Finish, GameObject Charge, GameObject Fire, GameObject HugeFire, AudioClip FireSound);

    public static Effects BuildEffects(Transform templates) => new(
        FightEffects.Hit(templates),
        FightEffects.Finish(templates),
        FightEffects.Charge(templates),
        FightEffects.Fire(templates),
        FightEffects.HugeFire(templates),
        new AudioClip("fire", 0.4f));

    public static GameObject Player(Transform templates, Effects effects) =>
        Fighter("MainChar", templates, form: 1, isPlayer: true, beamFinish: true, effects);

    /// <summary>The opponent of each chapter, plus one past the last, so the last chapter can be fought.</summary>
    public static GameObject[] Opponents(Transform templates, Effects effects, int chapters)
    {
        var byForm = new GameObject[FightNumbers.Forms];
        for (var f = 1; f <= FightNumbers.Forms; f++)
        {
            byForm[f - 1] = Fighter($"Opponent{f}", templates, f, isPlayer: false, beamFinish: f >= BeamFromForm, effects);
        }

        return [.. Enumerable.Range(0, chapters + 1).Select(c => byForm[FormOfChapter(c + 1, chapters) - 1])];
    }

    /// <summary>Five chapters a form, the last tournaments in the huge form.</summary>
    public static int FormOfChapter(int chapter, int chapters) =>
        Math.Clamp(1 + (Math.Min(chapter, chapters) - 1) * FightNumbers.Forms / Math.Max(1, chapters), 1, FightNumbers.Forms);

    private static GameObject Fighter(string name, Transform templates, int form, bool isPlayer, bool beamFinish, Effects effects)
    {
        var root = SceneKit.Node(name, templates);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = FighterAnimatorFactory.Build(beamFinish);
        animator.avatar = form - 1;
        var fighter = root.AddComponent<FighterStat>();
        fighter.enabled = false;
        fighter.levelMuscle = form;
        fighter.hitEff = effects.Hit;
        fighter.finishEff = effects.Finish;
        fighter.chargeEff = effects.Charge;
        fighter.fireEff = effects.Fire;
        fighter.fireForm5Eff = effects.HugeFire;
        fighter.fireSound = effects.FireSound;

        var model = CharacterModelFactory.Build("Model", root.transform, isPlayer, isOpponent: !isPlayer);
        for (var f = 0; f < CharacterModelFactory.Forms; f++)
        {
            var formObject = model.transform.GetChild(f);
            formObject.gameObject.SetActive(f == form - 1);
            Orb(formObject.Find("ChargePoint"));
            Beam(formObject.Find("BeamPoint"), f);
        }

        return root;
    }

    // The orb grows from nothing when the beam is charged: at the orb size of 3 it is 0.45 across.
    private static void Orb(Transform? point)
    {
        if (point is null)
        {
            return;
        }

        point.localScale = Vector3.Zero;
        Glowing(SceneKit.Prop("Orb", point, PrimitiveShape.Sphere, Color.FromHex("#7FE3FF").WithAlpha(0.8f), Vector3.Zero, new Vector3(0.15f)));
    }

    // Kept switched off on the model: the finish fires a copy, stretched along its z to the target.
    private static void Beam(Transform? point, int form)
    {
        if (point is null)
        {
            return;
        }

        var thickness = 0.3f + 0.05f * form;
        var shaft = SceneKit.Prop("Shaft", point, PrimitiveShape.Cylinder, Color.FromHex("#3FA9FF").WithAlpha(0.65f), new Vector3(0, 0, 0.5f), new Vector3(thickness, 1f, thickness));
        shaft.transform.localRotation = Vec.Euler(90, 0, 0);
        Glowing(shaft);
        var core = SceneKit.Prop("Core", point, PrimitiveShape.Cylinder, Color.FromHex("#E8FBFF").WithAlpha(0.85f), new Vector3(0, 0, 0.5f), new Vector3(thickness * 0.45f, 1f, thickness * 0.45f));
        core.transform.localRotation = Vec.Euler(90, 0, 0);
        Glowing(core);
        point.gameObject.SetActive(false);
    }

    private static void Glowing(GameObject shape)
    {
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.castShadows = false;
        renderer.sharedMaterial!.transparent = true;
    }
}
