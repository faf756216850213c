/*
 * Tests when materials are shared and when they are copied. Renderers given the same
 * sharedMaterial use one object until material is read, which gives that renderer a copy of its
 * own. The tests change one side and check that the other keeps the values from Skin.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    /// <summary>
    /// Sets colour, texture and offset to values that a copy could not have by chance, so a setting
    /// left behind shows.
    /// </summary>
    private static Material Skin()
    {
        var material = new Material("Skin", Color.FromBytes(255, 189, 45, 255)) { texture = "tiles" };
        material.SetTextureOffset("_BaseMap", new Vector2(0.5f, 0f));
        return material;
    }

    [Fact]
    public void A_copied_material_carries_every_setting_and_changes_apart_from_its_source()
    {
        var source = Skin();
        source.transparent = true;
        var copy = new Material(source);
        Assert.Equal((true, "tiles", new Vector2(0.5f, 0f), source.color), (copy.transparent, copy.texture, copy.mainTextureOffset, copy.color));

        // Changes all four settings on the copy, as a single one still shared would alter the
        // source.
        copy.transparent = false;
        copy.texture = null;
        copy.color = Color.white;
        copy.mainTextureOffset = new Vector2(0f, 1f);

        Assert.Equal((true, "tiles", new Vector2(0.5f, 0f)), (source.transparent, source.texture, source.mainTextureOffset));
        Assert.Equal(Color.FromBytes(255, 189, 45, 255), source.color);
    }

    [Fact]
    public void Reading_material_gives_the_renderer_its_own_copy_once()
    {
        var shared = Skin();
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // Reading material makes the copy, so white goes to A's own material and not to the shared
        // one.
        a.material.color = Color.white;

        // A second read must return the same copy, or changes made through an earlier read would
        // be lost.
        Assert.Same(a.material, a.material);
        Assert.NotSame(shared, a.material);
        Assert.Same(shared, b.sharedMaterial);
        // B takes its copy only now, after A's change, and still gets the old colour because the
        // shared material was left alone.
        Assert.Equal(Color.FromBytes(255, 189, 45, 255), b.material.color);
    }

    [Fact]
    public void A_copy_of_an_object_gets_a_material_of_its_own_even_after_the_template_took_one()
    {
        var template = new GameObject("Line");
        var line = template.AddComponent<LineRenderer>();
        line.sharedMaterial = Skin();
        // Makes the template take its own material before it is copied, the case in which the copy
        // could end up holding the same object.
        line.material.SetTextureOffset("_BaseMap", new Vector2(0.25f, 0f));
        line.positionCount = 2;
        line.SetPosition(1, new Vector3(0, 0, 5));

        var copy = Component.Instantiate(line);
        copy.material.mainTextureOffset = new Vector2(0.75f, 0f);
        // The points must be separate too: moving the copy's end to z = 9 leaves the template's at
        // 5.
        copy.SetPosition(1, new Vector3(0, 0, 9));

        Assert.Equal(new Vector2(0.25f, 0f), line.material.mainTextureOffset);
        Assert.Equal(new Vector2(0.75f, 0f), copy.material.mainTextureOffset);
        Assert.Equal(new Vector3(0, 0, 5), line.GetPosition(1));
    }
}
