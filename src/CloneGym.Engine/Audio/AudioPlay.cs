using System.Numerics;

namespace CloneGym.Engine.Audio;

/// <summary>One sound the game started: which clip, how loud, from where, on which frame. A value,
/// since every payment and footstep makes one.</summary>
public readonly record struct AudioPlay(string clip, float volume, int frame, Vector3? position = null, bool loop = false, AudioSource? source = null);
