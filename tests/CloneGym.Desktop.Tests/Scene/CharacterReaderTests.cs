/*
 * Checks the alpha CharacterReader gives for a skinned body, which depends on both the material's
 * colour and its transparent flag. Each test builds one body in a live Runtime, which is disposed
 * after it.
 */
using CloneGym.Desktop.Scene;
using CloneGym.Desktop.Tests.Session;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;

namespace CloneGym.Desktop.Tests.Scene;

[Collection(OneGameAtATime.Name)]
public sealed class CharacterReaderTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions());

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 255)]
    public void A_skin_fades_by_its_alpha_only_while_its_material_is_see_through(bool transparent, byte drawn)
    {
        var body = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.sharedMaterial = new Material("Skin", Color.FromBytes(255, 189, 45, 200)) { transparent = transparent };

        // The colour's alpha is 200 in both rows; an opaque material must still give 255.
        Assert.Equal(drawn, CharacterReader.Alpha(body));
    }

    [Fact]
    public void A_flickering_skin_read_through_its_own_copy_fades()
    {
        var body = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.sharedMaterial = new Material("Skin", Color.FromBytes(255, 189, 45, 255));

        // The changes go through material while the one assigned to sharedMaterial started opaque
        // at 255, so Alpha must read the material the renderer now uses to return 200.
        body.material.transparent = true;
        body.material.color = Color.FromBytes(255, 189, 45, 200);

        Assert.Equal(200, CharacterReader.Alpha(body));
    }

    public void Dispose() => _runtime.Dispose();
}
