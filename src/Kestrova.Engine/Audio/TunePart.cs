namespace Kestrova.Engine.Audio;

/// <summary>What one instrument plays in a tune. A part shorter than the tune is repeated.</summary>
internal sealed class TunePart : IContentCheck
{
    // A player never strikes two notes quite alike.
    private const float Unevenness = 0.2f;
    private const float LatestNote = 0.008f;

    [Editable] private Instrument _instrument = null!;
    [Editable] private Score _notes = null!;
    [Editable] private float _volume = 1;

    /// <summary>How many beats a step of the notes lasts.</summary>
    [Editable] private float _step = 0.5f;

    public float Beats => _notes.Steps * _step;

    public void CheckContent()
    {
        if (_instrument is null || _notes is null || Beats <= 0)
        {
            throw new InvalidOperationException("a part needs an instrument and notes");
        }
    }

    public void Perform(float[] track, float firstBeat, float secondsPerBeat, Random random)
    {
        foreach (var note in _notes.Notes)
        {
            var start = ((firstBeat + (note.Start * _step)) * secondsPerBeat) + (LatestNote * random.NextSingle());
            var volume = _volume * (1 - (Unevenness * random.NextSingle()));
            _instrument.Play(
                track, new Note(start, note.Duration * _step * secondsPerBeat, note.Frequency, volume), random);
        }
    }
}
