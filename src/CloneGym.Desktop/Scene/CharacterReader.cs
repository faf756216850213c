/*
 * Gathers what is needed to draw a character from live scene objects into one HumanoidInput value,
 * changing nothing in the scene. The pose comes from the body's transform, the costume from the
 * active children around it, and the motion from the animator or, without one, from a running idle
 * clock. Opacity is read separately through Alpha, because Read makes the skin colour opaque.
 */
using CloneGym.Desktop.Characters;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Player;

namespace CloneGym.Desktop.Scene;

/// <summary>Reads a character's body, costume and animation from its scene objects for the painter.</summary>
public static class CharacterReader
{
    private static readonly int SpeedId = Animator.StringToHash("Speed");

    public static HumanoidInput Read(SkinnedMeshRenderer body, Animator? animator, int? heldWeight)
    {
        var transform = body.transform;
        // Costume holders are looked up beside the body, under its parent; a body with no parent
        // is searched itself.
        var form = body.transform.parent ?? body.transform;
        var costume = Costume(form);
        var skin = body.sharedMaterial?.color ?? Engine.Rendering.Color.white;
        // The animator's avatar wins over the body's own form, and either is held to 0 to 4, so 7
        // becomes 4.
        var look = new CharacterLook(Math.Clamp(animator?.avatar ?? body.form, 0, 4), Colors.ToRaylib(skin.WithAlpha(1f)), costume.Hair.Variant, costume.Trouser.Variant, costume.Beard.Variant)
        {
            HairColor = costume.Hair.Color,
            TrouserColor = costume.Trouser.Color,
            BeardColor = costume.Beard.Color,
        };
        var animation = animator is null
            ? CharacterAnimation.Idle(Time(body))
            : new CharacterAnimation(animator.currentStateName, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, animator.GetFloat(SpeedId));
        // Height alone sets the size; uneven X or Z scaling is not passed on.
        var scale = transform.lossyScale.Y;
        // A held weight of 0 still counts as holding something; only null means empty hands.
        return new HumanoidInput(
            transform.position,
            transform.rotation,
            scale,
            look,
            animation,
            heldWeight is not null,
            heldWeight ?? 0);
    }

    /// <summary>The skin's opacity, so a flickering (invulnerable) character fades; an opaque skin is solid.</summary>
    public static byte Alpha(SkinnedMeshRenderer body) => body.sharedMaterial is { transparent: true } skin
        ? (byte)Math.Clamp(MathF.Round(skin.color.a * 255f), 0f, 255f)
        : (byte)255;

    /// <summary>The active variant of each piece: the form's holders each keep one child switched on.</summary>
    private static (Piece Hair, Piece Trouser, Piece Beard) Costume(Transform form)
    {
        // These stand when no active piece of a kind is found. If several are active, the last in
        // child order wins.
        Piece hair = new(1, null), trouser = new(1, null), beard = new(0, null);
        for (var h = 0; h < form.childCount; h++)
        {
            var holder = form.GetChild(h);
            if (!holder.gameObject.activeSelf)
            {
                continue;
            }

            for (var v = 0; v < holder.childCount; v++)
            {
                var child = holder.GetChild(v);
                if (!child.gameObject.activeSelf || child.GetComponent<CostumePiece>() is not { } piece)
                {
                    continue;
                }

                // White is a piece's default: it keeps the variant's own colours.
                var found = new Piece(piece.variant, piece.color == Engine.Rendering.Color.white ? null : Colors.ToRaylib(piece.color));
                switch (piece.kind)
                {
                    case CostumeKind.Hair:
                        hair = found;
                        break;
                    case CostumeKind.Trouser:
                        trouser = found;
                        break;
                    case CostumeKind.Beard:
                        beard = found;
                        break;
                }
            }
        }

        return (hair, trouser, beard);
    }

    private readonly record struct Piece(int Variant, Raylib_cs.Color? Color);

    /// <summary>
    /// The instance id shifts each body's clock so a group does not idle in step: ids 10 and 11 are
    /// 0.37 apart.
    /// </summary>
    private static float Time(Component body) => Runtime.Current.Time.time + body.GetInstanceID() * 0.37f;
}
