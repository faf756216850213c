namespace CloneGym.Game.Autoplay;

/// <summary>
/// The careless side of a soak run: now and then a touch anywhere on the screen, a key, or a
/// shove of the stick, on top of sensible play.
/// </summary>
public sealed class CarelessFingers
{
    /// <summary>Careless acts per second, on average.</summary>
    public const float Rate = 0.8f;

    private static readonly KeyCode[] Keys =
    [
        KeyCode.Space, KeyCode.Escape, KeyCode.Return, KeyCode.A, KeyCode.W, KeyCode.S, KeyCode.D,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
    ];

    private readonly RandomSource _random;
    private float _shove;
    private Vector2 _shoveDirection;

    public CarelessFingers(RandomSource random) => _random = random;

    /// <summary>Maybe acts this frame; returns the stick's direction while a shove lasts.</summary>
    public Vector2? Step(InputState input, PointerHand hand, float dt)
    {
        if (_shove > 0f)
        {
            _shove -= dt;
            return _shoveDirection;
        }

        if (_random.Value >= Rate * dt)
        {
            return null;
        }

        var pick = _random.Value;
        if (pick < 0.6f)
        {
            var screen = Runtime.Current.Screen;
            hand.TouchAt(new Vector2(_random.Range(0f, screen.width), _random.Range(0f, screen.height)));
        }
        else if (pick < 0.8f)
        {
            input.PressKey(Keys[_random.Range(0, Keys.Length)]);
        }
        else
        {
            var angle = _random.Range(0f, MathF.PI * 2f);
            _shoveDirection = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _shove = _random.Range(0.2f, 0.8f);
            return _shoveDirection;
        }

        return null;
    }
}
