/*
 * Checks that the tween extension methods for transforms, images, canvas groups, materials and
 * rects write the right property and reach their end values, and that paths and shakes move as
 * promised in between. Tests set a starting state on objects from a TweenRig, start one or more
 * tweens, and advance frames. Wait is used where the rig's step fits, and Runtime.Tick is called
 * directly where finer sampling is needed. End values are mostly compared exactly, since a
 * finished tween sets its end rather than a rounded neighbour.
 */
using System.Numerics;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tweening;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.Tweening;

public sealed class TweenKindsTests : IDisposable
{
    private readonly TweenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Transform_tweens_change_what_they_name_and_target_the_transform()
    {
        var parent = _rig.Object("Parent");
        parent.transform.position = new Vector3(0f, 100f, 0f);
        var box = _rig.Object("Box");
        box.transform.SetParent(parent.transform, false);
        box.transform.localScale = new Vector3(1f, 2f, 3f);

        var scale = box.transform.TweenScaleZ(5f, 1f);
        // The move is in world space: under a parent at height 100, reaching 150 leaves a local
        // height of 50.
        box.transform.TweenMoveY(150f, 1f);
        _rig.Wait(1f);

        // The target must be the transform itself, because killing by target looks tweens up by
        // it.
        Assert.Same(box.transform, scale.target);
        Assert.Equal(new Vector3(1f, 2f, 5f), box.transform.localScale);
        Assert.Equal(50f, box.transform.localPosition.Y, 3);

        box.transform.TweenScale(2f, 1f);
        box.transform.TweenMove(new Vector3(1f, 2f, 3f), 1f);
        _rig.Wait(1f);
        Assert.Equal(new Vector3(2f), box.transform.localScale);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), box.transform.position) < 1e-3f);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        var box = _rig.Object();
        box.transform.eulerAngles = new Vector3(0f, 350f, 0f);

        // From 350 to 10 degrees the short way is 20 degrees through 0, so halfway is 0; the long
        // way would be at 180.
        box.transform.TweenRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        _rig.Wait(0.5f);

        Assert.True(MathF.Abs(Mathf.DeltaAngle(box.transform.eulerAngles.Y, 0f)) < 0.01f, $"{box.transform.eulerAngles}");

        _rig.Wait(0.5f);
        box.transform.TweenLocalRotate(new Vector3(0f, 0f, 90f), 1f);
        _rig.Wait(1f);
        // A quaternion and its negation are the same rotation, so the dot product is compared
        // without its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(Vec.Euler(0f, 0f, 90f), box.transform.localRotation)) > 0.9999f);
    }

    [Fact]
    public void Colour_alpha_fill_and_group_tweens_reach_their_ends()
    {
        var ui = _rig.Object("Panel");
        var image = ui.AddComponent<Image>();
        image.color = Color.red;
        image.fillAmount = 0f;
        var group = ui.AddComponent<CanvasGroup>();
        var material = new Material("Skin", Color.black);

        // Linear from red to blue, so halfway the colour is half of each; the default ease would
        // be further along.
        image.TweenColor(Color.blue, 1f).SetEase(Ease.Linear);
        var fade = group.TweenFade(0.25f, 1f);
        image.TweenFill(1f, 1f);
        material.TweenColor(Color.white, 1f);
        _rig.Wait(0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f), image.color);
        Assert.Same(group, fade.target);

        _rig.Wait(0.5f);
        // Started only after the colour tween has ended, as both write image.color. The fade
        // changes alpha alone and keeps the blue.
        image.TweenFade(0f, 1f);
        _rig.Wait(1f);

        Assert.Equal(new Color(0f, 0f, 1f, 0f), image.color);
        Assert.Equal(0.25f, group.alpha);
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(Color.white, material.color);
    }

    [Fact]
    public void Rect_tweens_move_the_pivot_and_the_anchored_position()
    {
        var rect = _rig.Object("Card").AddComponent<RectTransform>();
        rect.pivot = new Vector2(0.5f, -1f);

        rect.TweenPivot(new Vector2(0.5f, 0.5f), 1f).SetEase(Ease.OutBack);
        rect.TweenAnchorPos(new Vector2(40f, 80f), 1f);
        _rig.Wait(0.5f);
        // OutBack at 0.5 is about 1.088, so the pivot is near -1 + 1.5 * 1.088 = 0.63, past its
        // end of 0.5; the interpolation must not clamp.
        Assert.True(rect.pivot.Y > 0.5f, "OutBack swings past the end");

        _rig.Wait(0.5f);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.pivot);
        Assert.Equal(new Vector2(40f, 80f), rect.anchoredPosition);
    }

    [Fact]
    public void A_path_starts_where_the_object_is_and_passes_through_every_waypoint()
    {
        var coin = _rig.Object();
        coin.transform.position = new Vector3(0f, 0f, 0f);
        Vector3[] waypoints = [new(4f, 3f, 0f), new(8f, 0f, 2f), new(12f, 5f, 0f)];
        var seen = new List<Vector3>();
        // The value of this tween is unused; its setter only samples the coin's position during
        // the engine's tween step, adding to the samples taken after each frame.
        Tween.To(() => 0f, _ => seen.Add(coin.transform.position), 1f, 4f);
        coin.transform.TweenPath(waypoints, 4f).SetEase(Ease.Linear);

        for (var i = 0; i < 4 * 64; i++)
        {
            // 1/64 is exact in floats, so 256 steps make exactly 4 seconds and the path is
            // finished when the loop ends.
            _rig.Runtime.Tick(1f / 64f);
            seen.Add(coin.transform.position);
        }

        foreach (var waypoint in waypoints)
        {
            var closest = seen.Min(p => Vector3.Distance(p, waypoint));
            // The straight legs measure about 5, 5.4 and 6.7, so the coin covers roughly 0.07 per
            // frame and some sample must fall within 0.15 of a waypoint it passes through.
            Assert.True(closest < 0.15f, $"passes {closest} from {waypoint}");
        }

        Assert.Equal(waypoints[^1], coin.transform.position);
        Assert.True(Vector3.Distance(Vector3.Zero, seen[0]) < 0.2f);
    }

    [Fact]
    public void A_path_walks_at_an_even_pace_along_its_length()
    {
        var coin = _rig.Object();
        // Segments of 4 and 6: halfway in time is the end of the first segment, halfway in length is x = 5.
        coin.transform.TweenPath([new Vector3(4f, 0f, 0f), new Vector3(10f, 0f, 0f)], 1f).SetEase(Ease.Linear);

        _rig.Wait(0.5f);

        Assert.InRange(coin.transform.position.X, 4.95f, 5.05f);
    }

    [Fact]
    public void A_shake_moves_around_its_start_within_its_strength_and_ends_back_at_the_start()
    {
        var camera = _rig.Object();
        var start = new Vector3(3f, 4f, 5f);
        camera.transform.localPosition = start;
        camera.transform.ShakePosition(1f, 0.5f, vibrato: 20);

        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            _rig.Runtime.Tick(1f / 60f);
            farthest = MathF.Max(farthest, Vector3.Distance(start, camera.transform.localPosition));
        }

        // 1/60 is not exact in floats, so 60 steps may add up to slightly less than 1 second; one
        // more frame makes sure the shake has ended.
        _rig.Runtime.Tick(1f / 60f);
        // The lower bound proves the camera moved at all; the upper one is the strength of 0.5
        // plus rounding.
        Assert.InRange(farthest, 0.1f, 0.5001f);
        Assert.Equal(start, camera.transform.localPosition);
    }

    [Fact]
    public void A_shake_killed_with_complete_puts_the_object_back()
    {
        var camera = _rig.Object();
        camera.transform.localPosition = Vector3.One;
        var shake = camera.transform.ShakePosition(1f, 2f);
        _rig.Wait(0.25f);

        shake.Kill(complete: true);

        // For a shake the end value is the start position, so completing it early removes the
        // offset.
        Assert.Equal(Vector3.One, camera.transform.localPosition);
    }
}
