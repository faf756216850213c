namespace CloneGym.Game.Core;

/// <summary>A number as significand × 10^exponent, the exponent being the whole part of its log10.</summary>
public readonly record struct ScientificNotation(ushort exponent, double significand);
