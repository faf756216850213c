namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The two portraits: rigs that keep a standing copy of each fighter behind its panel's card,
/// on a backdrop in the panel's colour. A portrait copy is placed under the rig's anchor.
/// </summary>
public static class FightPortraits
{
    /// <summary>Metres of model the card's height shows, and where on the model the card's centre falls.</summary>
    public const float Span = 2.5f;

    public const float Focus = 1.05f;

    /// <summary>A deeper backdrop leaves more room behind the model but, off the screen's centre, slides further toward it;
    /// <paramref name="cover"/> is its size against the card's, under the card's outline.</summary>
    public static Transform Build(string name, RectTransform card, Color backdrop, float yaw, float depth = 0.9f, float cover = 0.97f)
    {
        var rig = SceneKit.Node(name, null);
        var view = rig.AddComponent<ModelInFrame>();
        view.frame = card;
        view.span = Span;
        view.yaw = yaw;
        var anchor = SceneKit.Node("Anchor", rig.transform, new Vector3(0f, -Focus, 0f)).transform;

        // Behind the model and the card's own size: the card's outline covers its rim.
        var aspect = card.sizeDelta.X / MathF.Max(1f, card.sizeDelta.Y);
        var back = SceneKit.Prop("Backdrop", rig.transform, PrimitiveShape.Cube, backdrop, new Vector3(0f, 0f, -depth), new Vector3(Span * aspect * cover, Span * cover, 0.05f));
        var renderer = back.GetComponent<MeshRenderer>()!;
        renderer.castShadows = false;
        renderer.sharedMaterial!.texture = "unlit";
        return anchor;
    }
}
