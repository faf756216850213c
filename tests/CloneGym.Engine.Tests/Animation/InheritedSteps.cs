namespace CloneGym.Engine.Tests.Animation;

/// <summary>Receives footsteps only through what <see cref="StepCounter"/> declares.</summary>
public sealed class InheritedSteps : StepCounter
{
}
