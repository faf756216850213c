/*
 * Compares an incrementally updated layout with one built from nothing. The main test builds a
 * Scene from Setup.Start, lets it settle, applies one change by hand and runs a single frame; a
 * twin rig then builds the same scene directly from Setup.End, and the rectangles of both must
 * agree. The expected numbers are therefore never written down, but each change has to be
 * described twice, in the test's switch and in Setup.End, with equal values. A second test covers
 * reading a resized rectangle before any frame has run.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using static CloneGym.Engine.Tests.UI.RectLayoutTests;

namespace CloneGym.Engine.Tests.UI;

/// <summary>
/// A canvas is laid out again only when something changed: whatever changed, the next frame shows
/// every rectangle where a game built from scratch in the changed state places it.
/// </summary>
public sealed class LayoutChangeTests
{
    /// <summary>
    /// A new value needs a case in the test's switch, an entry in Setup.End and an InlineData row.
    /// Without the End entry the twin is built in the start state and the comparison fails for any
    /// change that moves something.
    /// </summary>
    public enum Change
    {
        ScreenResized,
        ScaleChanged,
        BarResized,
        BarAnchorsMoved,
        BarPivotMoved,
        BarMovedIntoAnotherRect,
        BarResizedWhileHiddenThenShown,
        PlainHolderMoved,
        PlainHolderScaled,
    }

    [Theory]
    [InlineData(Change.ScreenResized)]
    [InlineData(Change.ScaleChanged)]
    [InlineData(Change.BarResized)]
    [InlineData(Change.BarAnchorsMoved)]
    [InlineData(Change.BarPivotMoved)]
    [InlineData(Change.BarMovedIntoAnotherRect)]
    [InlineData(Change.BarResizedWhileHiddenThenShown)]
    [InlineData(Change.PlainHolderMoved)]
    [InlineData(Change.PlainHolderScaled)]
    public void After_a_change_the_next_frame_places_every_rectangle_as_a_fresh_build_of_the_changed_state(Change change)
    {
        using var rig = new UiRig(540, 960);
        var scene = Scene.Build(rig, Setup.Start(change));
        // Several frames let the first layout finish, so that what happens later can only come
        // from the change itself.
        rig.Tick(3);

        var bar = scene.Bar;
        switch (change)
        {
            case Change.ScreenResized:
                // This only writes the screen size; the factor goes from 0.5 to 720 / 1080 = 0.667
                // when the next frame lays the canvas out.
                rig.Resize(720, 1280);
                break;
            case Change.ScaleChanged:
                // The factor becomes 540 / 720 = 0.75 and the canvas 720 units wide, so the
                // stretched bar shrinks from 1040 to 680 units.
                rig.Scaler.referenceResolution = new Vector2(720f, 1280f);
                break;
            case Change.BarResized:
                bar.sizeDelta = new Vector2(-300f, 320f);
                break;
            case Change.BarAnchorsMoved:
                bar.anchorMin = new Vector2(0f, 0.5f);
                bar.anchorMax = new Vector2(0.5f, 0.5f);
                break;
            case Change.BarPivotMoved:
                bar.pivot = Vector2.Zero;
                break;
            case Change.BarMovedIntoAnotherRect:
                // The bar keeps its anchors and size but now stretches across the 300-unit side
                // column: 300 - 40 = 260 units instead of 1040.
                bar.transform.SetParent(scene.Side.transform, false);
                break;
            case Change.BarResizedWhileHiddenThenShown:
                // The frames between these steps matter: one passes with the bar hidden and one
                // after the hidden resize, so the change must survive a layout pass that ran while
                // the bar was inactive.
                bar.gameObject.SetActive(false);
                rig.Tick();
                bar.sizeDelta = new Vector2(-300f, 320f);
                rig.Tick();
                bar.gameObject.SetActive(true);
                break;
            case Change.PlainHolderMoved:
                // The holder starts at zero, so adding the offset gives the same position that
                // Setup.End passes as HolderAt.
                scene.Holder.localPosition += new Vector3(60f, -90f, 0f);
                break;
            case Change.PlainHolderScaled:
                scene.Holder.localScale = new Vector3(0.5f);
                break;
        }

        // Exactly one frame: a change that took two frames to arrive would fail here.
        rig.Tick();

        // The starting size does not matter, because Scene.Build resizes the twin to the size in
        // its setup.
        using var twin = new UiRig(540, 960);
        var expected = Scene.Build(twin, Setup.End(change));
        twin.Tick();
        AssertRect(expected.Bar.GetLaidOutScreenRect(), bar.GetLaidOutScreenRect());
        AssertRect(expected.Badge.GetLaidOutScreenRect(), scene.Badge.GetLaidOutScreenRect());
        // The badge hangs two levels below the bar, so its position is right only if the change
        // travelled down through the panel.
        AssertVector(new Vector2(expected.Badge.transform.position.X, expected.Badge.transform.position.Y), scene.Badge.transform.position);
    }

    [Fact]
    public void A_resized_rectangle_has_its_new_size_laid_out_before_the_frame_is_drawn()
    {
        using var rig = new UiRig(540, 960);
        var panel = rig.Rect("Panel", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        rig.Tick();

        // No tick follows, so the read below must bring the layout up to date itself. At factor
        // 0.5 the new size is 200x150 pixels around (270, 480), which puts the lower left corner
        // at (170, 405).
        panel.sizeDelta = new Vector2(400f, 300f);

        AssertRect(new Rect(170f, 405f, 200f, 150f), panel.GetLaidOutScreenRect());
    }

    // What the scene looks like: the screen, the scaler, where the bar hangs and its settings.
    private sealed record Setup(Vector2Int Screen, Vector2 Reference, bool InSide, bool ThroughHolder, Vector3 HolderAt, float HolderScale, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size)
    {
        // Only the holder cases put a plain object between the bar and the canvas: a canvas with
        // such a rectangle is laid out every frame, which would hide a missed change.
        public static Setup Start(Change change) => new(
            new Vector2Int(540, 960),
            new Vector2(1080f, 1920f),
            false,
            change is Change.PlainHolderMoved or Change.PlainHolderScaled,
            Vector3.Zero,
            1f,
            Vector2.Zero,
            new Vector2(1f, 0f),
            new Vector2(0.5f, 0.5f),
            new Vector2(-40f, 200f));

        /// <summary>
        /// Copies the start state and replaces only what the change touches, so all other settings
        /// stay equal on both sides. The two ways of resizing the bar share one entry because
        /// hiding it must leave no trace in the result.
        /// </summary>
        public static Setup End(Change change)
        {
            var start = Start(change);
            return change switch
            {
                Change.ScreenResized => start with { Screen = new Vector2Int(720, 1280) },
                Change.ScaleChanged => start with { Reference = new Vector2(720f, 1280f) },
                Change.BarResized or Change.BarResizedWhileHiddenThenShown => start with { Size = new Vector2(-300f, 320f) },
                Change.BarAnchorsMoved => start with { AnchorMin = new Vector2(0f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f) },
                Change.BarPivotMoved => start with { Pivot = Vector2.Zero },
                Change.BarMovedIntoAnotherRect => start with { InSide = true },
                Change.PlainHolderMoved => start with { HolderAt = new Vector3(60f, -90f, 0f) },
                Change.PlainHolderScaled => start with { HolderScale = 0.5f },
                _ => start,
            };
        }
    }

    /// <summary>
    /// A screen size in whole pixels, as UiRig.Resize takes it.
    /// </summary>
    private readonly record struct Vector2Int(int X, int Y);

    // A side column, a plain holder, a bar, a panel stretched over the bar and a badge in the panel's top-right corner.
    private sealed record Scene(RectTransform Side, Transform Holder, RectTransform Bar, RectTransform Badge)
    {
        /// <summary>
        /// Builds every object for every setup, even when the bar does not hang in the side column
        /// or the holder, so both rigs have the same objects and differ only in values and parent.
        /// </summary>
        public static Scene Build(UiRig rig, Setup setup)
        {
            rig.Resize(setup.Screen.X, setup.Screen.Y);
            rig.Scaler.referenceResolution = setup.Reference;
            // Anchored along the canvas's right edge: 300 units wide, 200 less than the canvas
            // height, and moved left by half its width so that it ends at the edge.
            var side = rig.Rect("Side", rig.Canvas.transform, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-150f, 0f), new Vector2(300f, -200f));
            var holder = new GameObject("Holder").transform;
            holder.SetParent(rig.Canvas.transform, false);
            holder.localPosition = setup.HolderAt;
            holder.localScale = new Vector3(setup.HolderScale);
            // The side column wins if both flags are set; no current setup sets both.
            var parent = setup.InSide ? side.transform : setup.ThroughHolder ? holder : rig.Canvas.transform;
            var bar = rig.Rect("Bar", parent, setup.AnchorMin, setup.AnchorMax, new Vector2(0f, 100f), setup.Size, setup.Pivot);
            // Anchors at opposite corners with zero size and offset make the panel equal to the
            // bar, so it follows each change of the bar's size.
            var panel = rig.Rect("Panel", bar.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            var badge = rig.Rect("Badge", panel.transform, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(40f, 40f), pivot: Vector2.One);
            return new Scene(side, holder, bar, badge);
        }
    }
}
