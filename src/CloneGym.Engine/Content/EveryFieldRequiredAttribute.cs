namespace CloneGym.Engine.Content;

/// <summary>
/// Marks a table or row record whose every field must be written in the file: a field left out
/// is an error naming it, never a silent zero (a missing price would make an upgrade free).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EveryFieldRequiredAttribute : Attribute
{
}
