namespace Zentavo.Engine;

/// <summary>All that is needed to synthesise one clip. Times are in seconds; assets/sound/README.md explains the values.</summary>
sealed record Recipe(float Length, bool Loops, float Loudness, float Room, IReadOnlyList<Note> Notes);

/// <summary>A tone placed in time and between the speakers.</summary>
readonly record struct Note(Tone Tone, float Start, float Gain, float Pan);

/// <summary>What an instrument is asked to play: a pitch in hertz that may glide to another, held for a time.</summary>
readonly record struct Tone(Instrument Instrument, float Pitch, float EndPitch, float Held);

/// <summary>A sine, or with a <paramref name="Resonance"/> a band of noise, at a multiple of the played pitch.</summary>
readonly record struct Layer(float Ratio, float Level, float Decay, float? Resonance = null);
