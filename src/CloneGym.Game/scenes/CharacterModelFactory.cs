namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds a character model: an object carrying <see cref="CheckForm"/> whose children 0 to 4
/// are the five body forms. Each form has its body renderer as child 0, its costume containers
/// (hair, trousers, beard, five variants each) and its effect points, with a
/// <see cref="ChangeCostume"/> wired to them.
/// </summary>
public static class CharacterModelFactory
{
    public static readonly Color Skin = Color.FromHex("#F2C29B");

    public static CheckForm Build(string name, Transform parent, bool isPlayer = false, bool isOpponent = false)
    {
        var model = SceneKit.Node(name, parent);
        var checkForm = model.AddComponent<CheckForm>();
        for (var i = 0; i < 5; i++)
        {
            BuildForm(model.transform, i, isPlayer, isOpponent);
        }

        return checkForm;
    }

    private static void BuildForm(Transform model, int form, bool isPlayer, bool isOpponent)
    {
        var formObject = SceneKit.Node($"Form{form + 1}", model);
        var body = SceneKit.Node("Body", formObject.transform);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.form = form;
        renderer.sharedMaterial = new Material("Skin", Skin);

        var costume = formObject.AddComponent<ChangeCostume>();
        costume.isPlayer = isPlayer;
        costume.isOpponent = isOpponent;
        costume.hair = Pieces(formObject.transform, "Hair", CostumeKind.Hair);
        costume.trouser = Pieces(formObject.transform, "Trouser", CostumeKind.Trouser);
        costume.beard = Pieces(formObject.transform, "Beard", CostumeKind.Beard);
        costume.idHair = 1;
        costume.idTrouser = 1;
        costume.idBeard = 1;
        for (var p = 0; p < 3; p++)
        {
            costume.effectPosition.Add(SceneKit.Node($"EffectPoint{p}", formObject.transform, new Vector3(0, 1.2f + 0.2f * p, 0.5f)).transform);
        }

        costume.chargeKame = SceneKit.Node("ChargePoint", formObject.transform, new Vector3(0, 1.2f, 0.8f)).transform;
        costume.novaLightning = SceneKit.Node("BeamPoint", formObject.transform, new Vector3(0, 1.2f, 0.8f)).transform;
    }

    private static Transform Pieces(Transform form, string name, CostumeKind kind)
    {
        var holder = SceneKit.Node(name, form).transform;
        for (var v = 0; v < 5; v++)
        {
            var piece = SceneKit.Node($"{name}{v}", holder);
            var component = piece.AddComponent<CostumePiece>();
            component.kind = kind;
            component.variant = v;
            piece.SetActive(v == 1);
        }

        return holder;
    }
}
