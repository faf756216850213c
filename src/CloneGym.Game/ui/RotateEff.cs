namespace CloneGym.Game.Ui;

/// <summary>Spins an effect about its own forward axis.</summary>
public sealed class RotateEff : Behaviour
{
    public float speed = -200f;

    protected override void Update() =>
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.deltaTime * MathF.PI / 180f);
}
