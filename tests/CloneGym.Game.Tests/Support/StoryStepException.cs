namespace CloneGym.Game.Tests.Support;

/// <summary>A story step that failed, named, with the failure inside.</summary>
public sealed class StoryStepException(string step, Exception inner)
    : Exception($"Step \"{step}\" failed: {inner.Message}", inner)
{
    public string StepLabel { get; } = step;
}
