using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>
/// Moves an upright capsule in three passes: up by the step offset (and any upward motion),
/// across (pushed out of walls along their horizontal normal, so it slides), then down by the
/// same lift plus any downward motion and a skin, landing on whatever ground it meets.
/// </summary>
internal sealed class CharacterMover
{
    private const float GroundNormal = 0.5f;
    private const float FlatNormal = 0.7f;
    private const int MaxSubsteps = 64;
    private const int ResolveIterations = 4;

    private readonly List<ColliderShape> _solids = [];
    private Vector3 _offset;
    private float _radius;
    private float _core;
    private CollisionFlags _flags;
    private bool _grounded;

    public CollisionFlags Move(CharacterController controller, Vector3 motion, ColliderIndex index, float deltaTime)
    {
        var transform = controller.transform;
        var start = transform.position;
        _offset = transform.TransformPoint(controller.center) - start;
        _radius = controller.WorldRadius;
        _core = MathF.Max(0f, (controller.WorldHeight / 2f) - _radius);
        _flags = CollisionFlags.None;
        _grounded = false;

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var walking = horizontal.LengthSquared() > 1e-12f;
        var lift = walking ? MathF.Max(0f, controller.stepOffset) : 0f;
        var skin = MathF.Max(0.001f, controller.skinWidth);
        GatherSolids(controller, index, start, motion, lift + skin);

        var position = start;
        var risen = MoveVertical(ref position, lift + MathF.Max(0f, motion.Y));
        if (walking)
        {
            MoveHorizontal(ref position, horizontal);
        }

        var down = MathF.Max(0f, risen - motion.Y);
        MoveVertical(ref position, -(down + skin));
        if (!_grounded)
        {
            // The skin only probes for ground; with none below, the move ends where it was asked to.
            position.Y += skin;
        }

        if (_grounded)
        {
            _flags |= CollisionFlags.Below;
        }

        transform.position = position;
        controller.isGrounded = _grounded;
        controller.velocity = deltaTime > 0f ? (position - start) / deltaTime : Vector3.Zero;
        _solids.Clear();
        return _flags;
    }

    private void GatherSolids(CharacterController controller, ColliderIndex index, Vector3 start, Vector3 motion, float extra)
    {
        _solids.Clear();
        var reach = new Vector3(_radius + extra, _radius + _core + extra, _radius + extra);
        var center = start + _offset;
        var min = Vector3.Min(center, center + motion) - reach;
        var max = Vector3.Max(center, center + motion) + reach;
        index.GatherSolidsNow(controller.gameObject, min, max, _solids);
    }

    /// <summary>Moves up (positive) or down in small steps; returns how far it got before something stopped it.</summary>
    private float MoveVertical(ref Vector3 position, float distance)
    {
        if (MathF.Abs(distance) < 1e-7f)
        {
            Resolve(ref position, vertical: true);
            return 0f;
        }

        var from = position.Y;
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(distance) / (_radius * 0.5f)), 1, MaxSubsteps);
        var delta = distance / steps;
        for (var i = 0; i < steps; i++)
        {
            position.Y += delta;
            var hit = Resolve(ref position, vertical: true);
            if (hit && ((distance < 0f && _grounded) || (distance > 0f && (_flags & CollisionFlags.Above) != 0)))
            {
                break;
            }
        }

        return distance > 0f ? MathF.Max(0f, position.Y - from) : 0f;
    }

    private void MoveHorizontal(ref Vector3 position, Vector3 motion)
    {
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / (_radius * 0.25f)), 1, MaxSubsteps);
        var delta = motion / steps;
        for (var i = 0; i < steps; i++)
        {
            position += delta;
            Resolve(ref position, vertical: false);
        }
    }

    /// <summary>Pushes the capsule out of every solid it overlaps; true when it touched any.</summary>
    private bool Resolve(ref Vector3 position, bool vertical)
    {
        var touched = false;
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var pushed = false;
            for (var i = 0; i < _solids.Count; i++)
            {
                var center = position + _offset;
                var a = center - new Vector3(0f, _core, 0f);
                var b = center + new Vector3(0f, _core, 0f);
                if (!Penetration.Capsule(a, b, _radius, _solids[i], out var normal, out var depth) || depth < 1e-5f)
                {
                    continue;
                }

                if (vertical ? PushVertically(ref position, normal, depth) : PushSideways(ref position, normal, depth))
                {
                    pushed = true;
                    touched = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return touched;
    }

    private bool PushVertically(ref Vector3 position, Vector3 normal, float depth)
    {
        if (normal.Y >= GroundNormal)
        {
            position.Y += depth / normal.Y;
            _grounded = true;
        }
        else if (normal.Y <= -GroundNormal)
        {
            position.Y += depth / normal.Y;
            _flags |= CollisionFlags.Above;
        }
        else
        {
            // A steep face met on the way down: slide off it.
            position += normal * depth;
            _flags |= CollisionFlags.Sides;
        }

        return true;
    }

    private bool PushSideways(ref Vector3 position, Vector3 normal, float depth)
    {
        // Floors and ceilings are the vertical passes' business; walls push straight back, so
        // the capsule can neither climb an edge nor sink.
        if (MathF.Abs(normal.Y) >= FlatNormal)
        {
            return false;
        }

        var flat = new Vector3(normal.X, 0f, normal.Z);
        var length = flat.Length();
        if (length < 1e-5f)
        {
            return false;
        }

        position += flat / length * depth;
        _flags |= CollisionFlags.Sides;
        return true;
    }
}
