namespace CloneGym.Game.Battleground;

/// <summary>A marker over a goal that bobs up and down and spins, so the eye finds it.</summary>
public sealed class Arrow : Behaviour
{
    private const float SpinSpeed = 100f;

    protected override void Start()
    {
        var height = transform.localPosition.Y;
        transform.TweenLocalMoveY(height + 10f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update() => transform.Rotate(new Vector3(0f, SpinSpeed * Time.deltaTime, 0f));
}
