using CloneGym.Game.Scenes.Player;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds the player character: mover and colliders, animator, model with its five forms,
/// cameras, markers, beams and effect templates, then wires the UI once the shell exists.
/// </summary>
public static class HubPlayerBuilder
{
    public const float Radius = 0.45f;
    public const float Height = 1.9f;

    public static void Build(HubContext hub)
    {
        var player = SceneKit.Node("Player", null, hub.PlayerStart?.position ?? Vector3.Zero);
        player.tag = Tags.Player;

        var mover = player.AddComponent<CharacterController>();
        mover.radius = Radius;
        mover.height = Height;
        mover.center = new Vector3(0, Height / 2f, 0);
        mover.stepOffset = 0.5f;

        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        capsule.center = mover.center;
        capsule.isTrigger = true;

        var animator = player.AddComponent<Animator>();
        animator.runtimeAnimatorController = PlayerAnimatorFactory.Build();

        var character = player.AddComponent<CharacterControl>();
        character.capsuleCollider = capsule;
        character._controller = mover;
        character.anim = animator;
        character.speed = 6f;
        character.growUpClip = new AudioClip("growUp", 2.5f);

        // Child order matters: the grow sequence plays the effect on the third child.
        character.form = CharacterModelFactory.Build("Model", player.transform, isPlayer: true);
        character.circle = PlayerMarkers.Circle(player.transform);
        PlayerEffects.GrowGlow(player.transform);
        character.info = PlayerMarkers.Info(player.transform);
        character.effPos = PlayerMarkers.Feet(player.transform);
        character.testKameEff = PlayerBeams.ChargeBall(player.transform);
        character.blueBeam = PlayerBeams.Beam(player.transform);

        var templates = hub.Templates ?? SceneKit.Node("Templates", null).transform;
        character.footStepEff = PlayerEffects.FootStep(templates);
        character.hitEff = PlayerEffects.Hit(templates);
        character.lastHitEff = PlayerEffects.LastHit(templates);
        character.kagenBusinNoJustsu = PlayerEffects.ZoneEntry(templates);
        character.form.newMuscleEff = PlayerEffects.NewMuscle(templates);
        character.form.sound = new AudioClip("newMuscle", 1.2f);

        var views = PlayerCameras.Build(player.transform);
        character.mainCam = views.Main.gameObject;
        character.subCam = views.CloseUp.gameObject;

        hub.Player = player;
        hub.Character = character;
        hub.PlayerForm = character.form;
        hub.PlayerView = views.Main;
        hub.CloseUpView = views.CloseUp;

        hub.Late(() =>
        {
            character.joystick = hub.Joystick;
            character.status = hub.Status;

            // Experience is earned while training, when the main controls are hidden; the HUD stays up.
            character.dontFkingKnowWhy = hub.MainUi?.gameObject ?? hub.Ui?.gameObject;
        });
    }
}
