using System.Numerics;

namespace CloneGym.Engine.Audio;

/// <summary>One sound the game started: which clip, how loud, from where, on which frame.</summary>
public sealed record AudioPlay(string clip, float volume, int frame, Vector3? position = null, bool loop = false, AudioSource? source = null);
