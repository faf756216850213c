/*
 * Draws the walkable route from target to this object as a line. Start calls Draw, which runs
 * PathLoop as a coroutine; each pass recalculates into the reused _path and hands its corners to
 * Follow, which writes them to the LineRenderer. Update separately scrolls the texture. The loop
 * ends once target is null or destroyed, and a new Draw is needed to resume it.
 */
using System.Collections;
using System.Globalization;

namespace CloneGym.Game.Battleground;

/// <summary>
/// A line along the walkable path from <see cref="target"/> to this object, found again four
/// times a second, whose texture scrolls so the line seems to flow toward here.
/// </summary>
public sealed class DirectionArrow : Behaviour
{
    public Transform? target;
    public LineRenderer? Path;
    public float PathHeightOffset = 1f;
    public float PathUpdateSpeed = 0.25f;
    public float scrollSpeed = 0.5f;
    public float offset;

    [NotCopied]
    private Coroutine? _loop;

    [NotCopied]
    private readonly NavMeshPath _path = new();

    /// <summary>Starts the path loop over, say after <see cref="target"/> changed.</summary>
    public void Draw()
    {
        // Without this stop, a second loop would run beside the first and write the same line.
        if (_loop is not null)
        {
            StopCoroutine(_loop);
        }

        _loop = StartCoroutine(PathLoop());
    }

    protected override void Awake() => Path ??= GetComponent<LineRenderer>();

    protected override void Start() => Draw();

    protected override void Update()
    {
        offset += Time.deltaTime * scrollSpeed;
        if (offset >= 10f)
        {
            offset = 0f;
        }

        // Changes the shared material, so other renderers using it scroll too.
        Path?.sharedMaterial?.SetTextureOffset("_BaseMap", new Vector2(offset, 0f));
    }

    private IEnumerator PathLoop()
    {
        // PathUpdateSpeed is a wait in seconds, read once per loop: a new value counts from the
        // next Draw.
        var wait = new WaitForSeconds(PathUpdateSpeed);
        while (target is not null && !target.gameObject.destroyed)
        {
            if (NavMesh.CalculatePath(target.position, transform.position, NavMesh.AllAreas, _path))
            {
                Follow(_path.corners);
            }
            else
            {
                // On failure Follow is skipped, so the line keeps its last points until a later
                // pass succeeds.
                Debug.Log(string.Format(
                    CultureInfo.InvariantCulture,
                    "Unable to calculate a path on the NavMesh between {0} and {1}!",
                    Coordinates(transform.position),
                    Coordinates(target.position)));
            }

            yield return wait;
        }

        _loop = null;
    }

    private static string Coordinates(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:0.00}, {1:0.00}, {2:0.00})", v.X, v.Y, v.Z);

    private void Follow(Vector3[] corners)
    {
        if (Path is null)
        {
            return;
        }

        // The count must be set first, since SetPosition needs an index within it.
        Path.positionCount = corners.Length;
        for (var i = 0; i < corners.Length; i++)
        {
            Path.SetPosition(i, corners[i] + Vec.Up * PathHeightOffset);
        }
    }
}
