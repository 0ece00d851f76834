namespace Kestrova.Engine.Audio;

/// <summary>One instrument's share of a sound: a note, or a run of them. Times are in seconds.</summary>
internal sealed class SoundLayer : IContentCheck
{
    [Editable] private Instrument _instrument = null!;

    /// <summary>Played one after the other, and then again as often as <see cref="_repeat"/> says.</summary>
    [Editable] private Frequency[] _pitch = [];
    [Editable] private float _at;
    [Editable] private float _hold = 0.1f;
    [Editable] private float _volume = 1;
    [Editable] private float _every = 0.1f;
    [Editable] private int _repeat = 1;

    /// <summary>How unevenly the notes come and how much their volumes differ, 0 to 1.</summary>
    [Editable] private float _scatter;

    public float End => _at + ((NoteCount - 1 + _scatter) * _every) + _hold + _instrument.Release;

    private int NoteCount => _pitch.Length * _repeat;

    public void CheckContent()
    {
        if (_instrument is null || NoteCount < 1)
        {
            throw new InvalidOperationException("a layer needs an instrument and a pitch");
        }

        if (_at < 0 || _every < 0 || _scatter < 0)
        {
            throw new InvalidOperationException("a layer's times cannot be negative");
        }
    }

    public void Perform(float[] track, Random random)
    {
        for (var i = 0; i < NoteCount; i++)
        {
            var start = _at + ((i + (_scatter * random.NextSingle())) * _every);
            var volume = _volume * (1 - (_scatter * random.NextSingle()));
            _instrument.Play(track, new Note(start, _hold, _pitch[i % _pitch.Length].Hertz, volume), random);
        }
    }
}
