using System.Numerics;

namespace CloneGym.Engine.Rendering;

/// <summary>A ribbon through a list of world points, drawn with a material whose texture offset can scroll.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [];

    public float startWidth = 0.3f;

    public float endWidth = 0.3f;

    public float widthMultiplier
    {
        get => startWidth;
        set
        {
            startWidth = value;
            endWidth = value;
        }
    }

    public int positionCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPositions(Vector3[] positions) => _points = [.. positions];
}
