namespace Paintpots.Engine;

/// <summary>One sound the recording device heard: the clip's name, the volume, the frame, the source if any.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, long Frame, AudioSource? Source);
