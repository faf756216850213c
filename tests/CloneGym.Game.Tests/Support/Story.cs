namespace CloneGym.Game.Tests.Support;

/// <summary>A long scene test told as labelled steps: a failure says which step broke.</summary>
internal static class Story
{
    public static void Step(string label, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is not StoryStepException)
        {
            throw new StoryStepException(label, failure);
        }
    }
}
