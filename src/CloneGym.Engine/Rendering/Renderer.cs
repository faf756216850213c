namespace CloneGym.Engine.Rendering;

/// <summary>
/// Something the host draws. The first read of <see cref="material"/> gives this renderer its
/// own copy, so changing it never changes another object that shared the original.
/// </summary>
public abstract class Renderer : Core.Component
{
    private Material? _own;

    public bool enabled = true;

    public Material? sharedMaterial;

    public bool castShadows = true;

    public override bool IsSwitchedOn => enabled;

    public Material material
    {
        get
        {
            if (_own is null || _own != sharedMaterial)
            {
                _own = sharedMaterial is null ? new Material("Default", Color.white) : new Material(sharedMaterial);
                sharedMaterial = _own;
            }

            return _own;
        }
        set
        {
            sharedMaterial = value;
            _own = value;
        }
    }

    protected internal override void OnCopied() => _own = null;
}
