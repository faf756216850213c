namespace CloneGym.Engine.Animation;

/// <summary>A method called by name on the animated object when a clip passes a moment (0 to 1 of its length).</summary>
public sealed record AnimationEvent(float normalizedTime, string functionName, int? intParameter = null);
