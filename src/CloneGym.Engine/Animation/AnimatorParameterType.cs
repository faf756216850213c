/*
 * TakeDefaults skips Trigger; the other types all get a float default.
 */
namespace CloneGym.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
