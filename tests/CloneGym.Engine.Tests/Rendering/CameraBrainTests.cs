/*
 * Tests how CameraBrain chooses a FollowCamera view, places the camera by it, blends between views
 * and adds shakes. The constructor sets up a player and a main camera with a brain, and View adds
 * the views a test needs. Tests change views or start a shake, run frames with Tick and then read
 * the brain's transform, because the result shows only after a frame has run.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class CameraBrainTests : EngineTest
{
    private readonly Transform _player;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        _player = new GameObject("Player").transform;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        _brain = camera.AddComponent<CameraBrain>();
    }

    private static FollowCamera View(string name, Vector3 position, int priority = 10, float blendTime = 1f)
    {
        var view = new GameObject(name).AddComponent<FollowCamera>();
        view.transform.position = position;
        view.priority = priority;
        view.blendTime = blendTime;
        return view;
    }

    [Fact]
    public void A_follow_view_sits_its_distance_behind_the_target_along_its_own_forward()
    {
        var view = View("Main", Vector3.Zero);
        view.follow = _player;
        view.cameraDistance = 10f;
        view.transform.rotation = Vec.Euler(50, 0, 0);
        _player.position = new Vector3(4, 0, 7);

        Tick();

        var pitch = 50f * Mathf.Deg2Rad;
        // The view aims 1 above the player, hence the leading 1. At a pitch of 50 degrees, a
        // distance of 10 becomes about 7.66 up and 6.43 back, which puts the camera near (4, 8.66,
        // 0.57).
        var expected = new Vector3(4, 1 + 10 * MathF.Sin(pitch), 7 - 10 * MathF.Cos(pitch));
        Assert.True(Vector3.Distance(expected, _brain.transform.position) < 1e-3f, $"{_brain.transform.position}");
        // A dot product near 1 means that the camera also faces the aimed point and is not just in
        // the right place.
        Assert.True(Vector3.Dot(_brain.transform.forward, Vector3.Normalize(_player.position + Vec.Up - _brain.transform.position)) > 0.9999f);
    }

    [Fact]
    public void The_highest_priority_wins_and_among_equals_the_last_switched_on()
    {
        // With a blend time of zero a switch is complete within one frame, so position and active
        // view can be checked together.
        var low = View("Low", new Vector3(1, 0, 0), priority: 5, blendTime: 0f);
        var a = View("A", new Vector3(2, 0, 0), blendTime: 0f);
        var b = View("B", new Vector3(3, 0, 0), blendTime: 0f);
        Tick();
        Assert.Same(b, _brain.activeView);

        // Switching A off and on makes it the latest among equals, so it overtakes B without any
        // change of priority.
        a.enabled = false;
        a.enabled = true;
        Tick();
        Assert.Same(a, _brain.activeView);

        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        Tick();
        Assert.Same(low, _brain.activeView);
        Assert.Equal(new Vector3(1, 0, 0), _brain.transform.position);
    }

    [Fact]
    public void A_switch_blends_with_a_smoothstep_over_the_new_view_blend_time()
    {
        View("Start", Vector3.Zero);
        Tick();
        // Start has already been shown for a frame, so Next has something to blend from.
        var next = View("Next", new Vector3(0, 0, 10), blendTime: 1f);

        Tick(1, 0.25f);
        // Smoothstep is 3t² - 2t³. At t = 0.25 that is 0.1875 - 0.03125 = 0.15625 of the 10 units;
        // at t = 0.5 it is exactly half, the 5 expected below.
        Assert.Equal(10f * 0.15625f, _brain.transform.position.Z, 3);

        Tick(1, 0.25f);
        Assert.Equal(5f, _brain.transform.position.Z, 3);
        Assert.True(_brain.isBlending);

        // Brings the total to 1 second, the full blend time, so the brain must have arrived and
        // stopped blending.
        Tick(2, 0.25f);
        Assert.Equal(10f, _brain.transform.position.Z, 3);
        Assert.Same(next, _brain.activeView);
        Assert.False(_brain.isBlending);
    }

    [Fact]
    public void The_first_view_is_taken_at_once()
    {
        // The blend time of 2 must have no effect here, as there is no earlier view to blend from.
        View("Start", new Vector3(0, 5, 0), blendTime: 2f);

        Tick();

        Assert.Equal(new Vector3(0, 5, 0), _brain.transform.position);
    }

    [Fact]
    public void A_shake_moves_the_camera_for_its_duration_within_its_strength_and_then_rests()
    {
        View("Start", new Vector3(0, 5, 0));
        Tick();

        var shake = _brain.Shake(1f, 3f, 10, 90f, fadeOut: true);
        var moved = false;
        // 25 frames of 0.04 add up to the shake's 1 second; the extra frame after the loop carries
        // it past the end.
        for (var i = 0; i < 25; i++)
        {
            Tick(1, 0.04f);
            var offset = _brain.transform.position - new Vector3(0, 5, 0);
            Assert.True(offset.Length() <= 3f + 1e-4f);
            // Without this, a shake that never moved the camera would pass the limit above.
            moved |= offset.Length() > 0.5f;
        }

        Tick(1, 0.04f);
        Assert.True(moved);
        Assert.False(shake.isPlaying);
        Assert.Equal(new Vector3(0, 5, 0), _brain.transform.position);
    }

    [Fact]
    public void A_speed_based_shake_lasts_its_path_length_over_the_speed()
    {
        // With speedBased set, the first argument is a speed and not a time in seconds: 1 lasts
        // more than 5 seconds, and 4 must be over sooner.
        var slow = new CameraShake(1f, 3f, 10, 90f, true, speedBased: true);
        var fast = new CameraShake(4f, 3f, 10, 90f, true, speedBased: true);

        Assert.True(slow.duration > 5f);
        Assert.True(fast.duration < slow.duration);
    }

    [Fact]
    public void Shaking_the_main_camera_works_without_a_view_and_puts_it_back()
    {
        var plain = new GameObject("Plain") { tag = "MainCamera" };
        plain.AddComponent<Camera>();
        // Takes the first main camera out of the running, so ShakeMain has to find Plain, which
        // has neither a brain nor a view.
        _brain.gameObject.SetActive(false);
        plain.transform.position = new Vector3(1, 2, 3);

        var shake = CameraBrain.ShakeMain(0.5f, 1f);
        Tick(1, 0.1f);
        Assert.NotNull(shake);
        Assert.NotEqual(new Vector3(1, 2, 3), plain.transform.position);

        // Six frames of 0.1 in all outlast the 0.5 second shake, so the old position must be back
        // exactly.
        Tick(5, 0.1f);
        Assert.Equal(new Vector3(1, 2, 3), plain.transform.position);
    }
}
