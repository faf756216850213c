namespace CloneGym.Engine.Core;

/// <summary>Marks a field that a copy must not take from its template (runtime bookkeeping).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
