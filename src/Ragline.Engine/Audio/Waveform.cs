namespace Ragline.Engine.Audio;

/// <summary>The basic wave shapes <see cref="AudioSynth"/> can make.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
