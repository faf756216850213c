/*
 * Selects the test AnimatorParameters.Holds applies; an undefined value never holds.
 */
namespace CloneGym.Engine.Animation;

public enum AnimatorConditionMode
{
    Trigger,
    If,
    IfNot,
    Greater,
    Less,
}
