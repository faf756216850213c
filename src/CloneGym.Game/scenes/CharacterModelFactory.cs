namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds a character model: an object carrying <see cref="CheckForm"/> whose children 0 to 4
/// are the five body forms (lean, toned, athletic, bulky, huge). Each form has its body renderer
/// as child 0, its costume containers (hair, trousers, beard, five variants each) and its effect
/// points, with a <see cref="ChangeCostume"/> wired to them. Only the lean form starts shown;
/// the first skin-change post picks the right one.
/// </summary>
public static class CharacterModelFactory
{
    public const int Forms = 5;

    /// <summary>The look every character wears until a costume is chosen: the second of each piece.</summary>
    public const int DefaultPiece = 1;

    public static readonly Color Skin = Color.FromHex("#F2C29B");

    public static CheckForm Build(string name, Transform parent, bool isPlayer = false, bool isOpponent = false)
    {
        var model = SceneKit.Node(name, parent);
        var checkForm = model.AddComponent<CheckForm>();
        checkForm.materials = SkinTones.Materials();
        for (var i = 0; i < Forms; i++)
        {
            BuildForm(model.transform, i, isPlayer, isOpponent).SetActive(i == 0);
        }

        checkForm.skin = model.transform.GetChild(0).GetChild(0).GetComponent<SkinnedMeshRenderer>();
        return checkForm;
    }

    private static GameObject BuildForm(Transform model, int form, bool isPlayer, bool isOpponent)
    {
        var formObject = SceneKit.Node($"Form{form + 1}", model);
        var body = SceneKit.Node("Body", formObject.transform);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.form = form;
        renderer.sharedMaterial = new Material("Skin", Skin);

        var costume = formObject.AddComponent<ChangeCostume>();
        costume.isPlayer = isPlayer;
        costume.isOpponent = isOpponent;
        costume.hair = CostumeLooks.Pieces(formObject.transform, "Hair", CostumeKind.Hair);
        costume.trouser = CostumeLooks.Pieces(formObject.transform, "Trouser", CostumeKind.Trouser);
        costume.beard = CostumeLooks.Pieces(formObject.transform, "Beard", CostumeKind.Beard);
        costume.idHair = DefaultPiece;
        costume.idTrouser = DefaultPiece;
        costume.idBeard = DefaultPiece;

        // Bigger forms carry their fists wider and further forward.
        var width = 0.32f + 0.06f * form;
        var reach = 0.45f + 0.05f * form;
        var chest = 1.25f + 0.04f * form;
        costume.effectPosition.Add(Point("RightFist", formObject, new Vector3(width, chest, reach)));
        costume.effectPosition.Add(Point("LeftFist", formObject, new Vector3(-width, chest, reach)));
        costume.effectPosition.Add(Point("Chest", formObject, new Vector3(0, chest + 0.1f, reach + 0.2f)));
        costume.chargeKame = Point("ChargePoint", formObject, new Vector3(0, chest, reach + 0.3f));
        costume.novaLightning = Point("BeamPoint", formObject, new Vector3(0, chest, reach + 0.3f));
        return formObject;
    }

    private static Transform Point(string name, GameObject form, Vector3 at) => SceneKit.Node(name, form.transform, at).transform;
}
