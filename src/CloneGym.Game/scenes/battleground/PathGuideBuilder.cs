namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The guide to one gate: a flowing line along the walkable path from the player to the gate's
/// mouth on the plaza side, and a bobbing, spinning arrow over the gate.
/// </summary>
public static class PathGuideBuilder
{
    private static readonly Color Line = Color.FromHex("#FFE14D");

    public static GameObject Build(GameObject gate, Transform player)
    {
        // Just outside the gate's trigger, so the line ends where the player walks in; at the root,
        // since the gate is still scenery and the guide moves.
        var guide = SceneKit.Node(gate.name + "Guide", null, gate.transform.TransformPoint(new Vector3(-2.2f, 0f, 0f)));
        var line = guide.AddComponent<LineRenderer>();
        line.widthMultiplier = 0.3f;
        line.sharedMaterial = new Material("PathLine", Line) { texture = "dash" };
        line.castShadows = false;
        var path = guide.AddComponent<DirectionArrow>();
        path.target = player;
        path.Path = line;
        path.PathHeightOffset = 0.06f;

        // The arrow bobs ten of its parent's units: the pivot shrinks them to one world unit.
        var pivot = SceneKit.Node("ArrowPivot", guide.transform, new Vector3(0.6f, 0f, 0f));
        pivot.transform.localScale = new Vector3(0.1f);
        var arrow = SceneKit.Node("Arrow", pivot.transform, new Vector3(0f, 55f, 0f));
        arrow.AddComponent<Arrow>();
        var tip = SceneKit.Prop("Tip", arrow.transform, PrimitiveShape.Cone, Line, Vector3.Zero, new Vector3(9f, 11f, 9f));
        tip.transform.localRotation = Vec.Euler(180f, 0f, 0f);
        SceneKit.Prop("Shaft", arrow.transform, PrimitiveShape.Cylinder, Line, new Vector3(0f, 10f, 0f), new Vector3(4f, 10f, 4f));
        return guide;
    }
}
