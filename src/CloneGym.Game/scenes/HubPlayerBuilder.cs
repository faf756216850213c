using CloneGym.Game.Scenes.Player;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds the player character: mover and colliders, animator, the character and its parts,
/// model with its five forms, cameras, markers, beams and effect templates, then wires the UI
/// once the shell exists.
/// </summary>
public static class HubPlayerBuilder
{
    public const float Radius = 0.45f;
    public const float Height = 1.9f;

    public static void Build(HubContext hub)
    {
        var player = SceneKit.Node("Player", null, hub.PlayerStart?.position ?? Vector3.Zero);
        player.tag = Tags.Player;

        var controller = player.AddComponent<CharacterController>();
        controller.radius = Radius;
        controller.height = Height;
        controller.center = new Vector3(0, Height / 2f, 0);
        controller.stepOffset = 0.5f;

        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        capsule.center = controller.center;
        capsule.isTrigger = true;

        // Parts run in the order added: the charge key may take the frame from walking, and
        // walking looks at the target before the fight clears it, as one frame of play expects.
        var animator = player.AddComponent<Animator>();
        animator.runtimeAnimatorController = PlayerAnimatorFactory.Build();
        var character = player.AddComponent<CharacterControl>();
        var charge = player.AddComponent<PlayerCharge>();
        var mover = player.AddComponent<PlayerMover>();
        var combat = player.AddComponent<PlayerCombat>();
        var progression = player.AddComponent<PlayerProgression>();
        var zoneEntry = player.AddComponent<PlayerZoneEntry>();
        character.controller = controller;
        character.anim = animator;
        character.mover = mover;
        character.combat = combat;
        character.progression = progression;
        mover.speed = 6f;
        progression.growUpClip = new AudioClip("growUp", 2.5f);

        // Child order matters: the grow sequence plays the effect on the third child.
        character.form = CharacterModelFactory.Build("Model", player.transform, isPlayer: true);
        combat.fightRing = PlayerMarkers.Circle(player.transform);
        PlayerEffects.GrowGlow(player.transform);
        combat.fightLabel = PlayerMarkers.Info(player.transform);
        mover.footPoints = PlayerMarkers.Feet(player.transform);
        charge.chargeBall = PlayerBeams.ChargeBall(player.transform);
        charge.beam = PlayerBeams.Beam(player.transform);

        var templates = hub.Templates ?? SceneKit.Node("Templates", null).transform;
        mover.footStepEffect = PlayerEffects.FootStep(templates);
        combat.hitEffect = PlayerEffects.Hit(templates);
        combat.finalBlowEffect = PlayerEffects.LastHit(templates);
        zoneEntry.splitPuff = PlayerEffects.ZoneEntry(templates);
        character.form.newMuscleEff = PlayerEffects.NewMuscle(templates);
        character.form.sound = new AudioClip("newMuscle", 1.2f);

        var views = PlayerCameras.Build(player.transform);
        character.mainCam = views.Main.gameObject;
        progression.subCam = views.CloseUp.gameObject;

        hub.Player = player;
        hub.Character = character;
        hub.PlayerForm = character.form;
        hub.PlayerView = views.Main;
        hub.CloseUpView = views.CloseUp;

        hub.Late(() =>
        {
            character.joystick = hub.Joystick;
            progression.status = hub.Status;

            // Experience is earned while training, when the main controls are hidden; the HUD stays up.
            progression.experienceGate = hub.MainUi?.gameObject ?? hub.Ui?.gameObject;
        });
    }
}
