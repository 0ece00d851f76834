namespace Kestrova.Engine.Audio;

/// <summary>An effect made of a few layers of tones and noise.</summary>
public sealed class Sound : AudioClip
{
    [Editable] private SoundLayer[] _layers = [];

    /// <summary>The length of a seamless loop in seconds, or 0 for a sound that lasts as long as its layers.</summary>
    [Editable] private float _loop;

    private float? _length;

    public override float Length =>
        _length ??= IsSeamless ? _loop : _layers.Select(layer => layer.End).DefaultIfEmpty().Max() + ReverbTail;

    public override bool IsSeamless => _loop > 0;

    private protected override void Perform(float[] track)
    {
        // Seeded by name, so that sounds with like descriptions still differ in their noise.
        var random = new Random(Name.Sum(letter => letter));
        foreach (var layer in _layers)
        {
            layer.Perform(track, random);
        }
    }
}
