/*
 * Outcome of a path search; a partial path ends at a substitute goal.
 */
namespace CloneGym.Engine.Navigation;

public enum NavMeshPathStatus
{
    PathComplete,
    PathPartial,
    PathInvalid,
}
