namespace CloneGym.Engine.Rendering;

/// <summary>A unit primitive drawn with the object's transform and a material.</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveShape shape = PrimitiveShape.Cube;
}
