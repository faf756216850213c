namespace CloneGym.Game.Scenes;

/// <summary>The five looks of each costume piece; the host draws each piece from its kind, variant and colour.</summary>
public static class CostumeLooks
{
    public const int Variants = 5;

    private static readonly string[] HairColours = ["#1E1B18", "#5A3825", "#E8C15A", "#C4572B", "#7A9CC6"];
    private static readonly string[] TrouserColours = ["#1F3A93", "#C0392B", "#1E8449", "#2C2F33", "#7D3C98"];

    // Beard 0 is a clean shave: its slot is kept so indexes line up, but it wears nothing.
    private static readonly string[] BeardColours = ["", "#1E1B18", "#5A3825", "#E8C15A", "#C4572B"];

    /// <summary>A container of the five variants of <paramref name="kind"/>; the default one is shown.</summary>
    public static Transform Pieces(Transform form, string name, CostumeKind kind)
    {
        var holder = SceneKit.Node(name, form).transform;
        var colours = kind switch
        {
            CostumeKind.Hair => HairColours,
            CostumeKind.Trouser => TrouserColours,
            _ => BeardColours,
        };

        for (var v = 0; v < Variants; v++)
        {
            var piece = SceneKit.Node($"{name}{v}", holder);
            if (colours[v].Length > 0)
            {
                var component = piece.AddComponent<CostumePiece>();
                component.kind = kind;
                component.variant = v;
                component.color = Color.FromHex(colours[v]);
            }

            piece.SetActive(v == CharacterModelFactory.DefaultPiece);
        }

        return holder;
    }
}
