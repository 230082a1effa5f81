using System.Numerics;

namespace Game;

/// <summary>One effect requested in the current frame.</summary>
public readonly record struct SoundPlayInfo(string soundName, AudioClip clip, bool is3D, Vector3 position, float volume, PlayMode playMode);
