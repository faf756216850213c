/*
 * Declares a parameter whose default is a float for every type, nonzero reading as true.
 */
namespace CloneGym.Engine.Animation;

public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f);
