namespace Kestrova.Engine.Audio;

/// <summary>One note for an instrument to play, in seconds and hertz.</summary>
internal readonly record struct Note(float Start, float Duration, float Frequency, float Volume);
