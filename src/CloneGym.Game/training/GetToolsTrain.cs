/*
 * Shows the training weights of the clone it is parented to. On enabling it hides the holders and
 * registers itself with that clone, whose Update then calls SwitchLessonTools to pick the models
 * and ToggleParentTools to show or hide the holders. The last model index shown is saved per
 * lesson, which is how a change of weight is noticed once and not on every frame.
 */
namespace CloneGym.Game.Training;

/// <summary>
/// A clone's weights: five holders, each with one model per weight level, showing the model of
/// the trained exercise's level and flashing when a heavier one first appears.
/// </summary>
public sealed class GetToolsTrain : Behaviour
{
    public Transform? dumbbellsLeft;
    public Transform? dumbbellsRight;
    public Transform? bench;
    public Transform? squatBars;
    public Transform? deadliftBars;
    public Doppelganger? dopp;
    public bool hasdopp;
    public GameObject? chargeNewTool;

    // The clone asks every frame with the same lesson: its key is built once, not per frame.
    private string _keyLesson = "";
    /// <summary>
    /// Must stay the key of _keyLesson; KeyOf changes the two together.
    /// </summary>
    private string _key = SavedKeys.CurrentTools("");

    public void ToggleParentTools(bool isTraining)
    {
        dumbbellsLeft?.gameObject.SetActive(isTraining);
        dumbbellsRight?.gameObject.SetActive(isTraining);
        squatBars?.gameObject.SetActive(isTraining);
        deadliftBars?.gameObject.SetActive(isTraining);
        bench?.gameObject.SetActive(isTraining);
    }

    /// <summary>Shows the models of <paramref name="lesson"/> at the 0-based model index <paramref name="weight"/>.</summary>
    public void SwitchLessonTools(string lesson, int weight)
    {
        var saved = SavedState.GetInt(KeyOf(lesson), 0);
        // Worked out once, before the first toggle saves the new index, so both dumbbells flash.
        // With 0 saved and weight 2, left and right both flash, and the next call finds 2 saved
        // and neither does.
        var isNew = weight != saved;
        switch (lesson)
        {
            case "Arm0" or "Arm2" or "Leg0" or "Body2":
                ToggleTools(dumbbellsLeft, weight, isNew, lesson);
                ToggleTools(dumbbellsRight, weight, isNew, lesson);
                break;
            case "Arm1":
                ToggleTools(dumbbellsLeft, weight, isNew, lesson);
                // The bench model is fixed by the exercise, so false keeps its index from being
                // saved as the lesson's weight.
                ToggleTools(bench, 1, false, lesson);
                break;
            case "Body0" or "Body1":
                ToggleTools(dumbbellsLeft, weight, isNew, lesson);
                ToggleTools(dumbbellsRight, weight, isNew, lesson);
                ToggleTools(bench, 0, false, lesson);
                break;
            case "Leg1":
                ToggleTools(squatBars, weight, isNew, lesson);
                break;
            case "Leg2":
                ToggleTools(deadliftBars, weight, isNew, lesson);
                break;
        }
    }

    /// <summary>
    /// Activates child id of the holder and hides the others. An id with no matching child hides
    /// them all and saves nothing.
    /// </summary>
    public void ToggleTools(Transform? holder, int id, bool newTools, string lesson)
    {
        if (holder is null)
        {
            return;
        }

        for (var j = 0; j < holder.childCount; j++)
        {
            var model = holder.GetChild(j).gameObject;
            if (j != id)
            {
                model.SetActive(false);
                continue;
            }

            model.SetActive(true);
            if (newTools)
            {
                if (chargeNewTool is not null)
                {
                    Instantiate(chargeNewTool, model.transform);
                }

                SavedState.SetInt(KeyOf(lesson), id);
            }
        }
    }

    private string KeyOf(string lesson)
    {
        if (lesson != _keyLesson)
        {
            _keyLesson = lesson;
            _key = SavedKeys.CurrentTools(lesson);
        }

        return _key;
    }

    protected override void OnEnable()
    {
        // Holders stay hidden until the clone reports that it is training.
        ToggleParentTools(false);
        if (transform.parent?.GetComponent<Doppelganger>() is { } owner)
        {
            hasdopp = true;
            dopp = owner;
            owner.tools = this;
        }
    }
}
