namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The chapter board's rival models: one still model per body form in its guard, on the same
/// model and form the fight gives that chapter's opponent, wearing the opponent's saved costume.
/// </summary>
public static class BoardPreviews
{
    /// <summary>One entry per chapter plus one, as the fight has, so the last chapter shows its rival.</summary>
    public static GameObject[] Opponents(Transform templates, int chapters)
    {
        var byForm = new GameObject[FightNumbers.Forms];
        for (var f = 1; f <= FightNumbers.Forms; f++)
        {
            byForm[f - 1] = Preview($"Rival{f}", templates, f);
        }

        return [.. Enumerable.Range(0, chapters + 1).Select(c => byForm[FighterTemplates.FormOfChapter(c + 1, chapters) - 1])];
    }

    private static GameObject Preview(string name, Transform templates, int form)
    {
        var root = SceneKit.Node(name, templates);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = FighterAnimatorFactory.Build(beamFinish: false);
        animator.avatar = form - 1;
        var model = CharacterModelFactory.Build("Model", root.transform, isOpponent: true);
        // The hub posts the player's body form to every model that listens; a rival keeps its own.
        model.enabled = false;
        for (var f = 0; f < CharacterModelFactory.Forms; f++)
        {
            model.transform.GetChild(f).gameObject.SetActive(f == form - 1);
        }

        return root;
    }
}
