/*
 * Holds nine optional curves, three each for position, rotation and scale, as offsets from the
 * part's rest. Read fills them from content, through ReadCurve for one axis and ReadVector for
 * three, and Sample evaluates them into a Pose. An axis without a curve gives 0, which leaves it
 * at rest.
 */
namespace Kestrova.Engine.Animation;

/// <summary>The movement of one part through a clip, with a curve for each axis that moves.</summary>
internal sealed class AnimationTrack : IContentValue<AnimationTrack>
{
    private const int Position = 0;
    private const int Rotation = 3;
    private const int Scale = 6;

    private static readonly string[] Vectors = ["at", "turn", "scale"];
    private static readonly string[] Axes = ["x", "y", "z", "pitch", "yaw", "roll"];

    private readonly Curve?[] _curves = new Curve?[9];
    private float _phase;

    public bool Moves => Drives(Position);

    public bool Turns => Drives(Rotation);

    public bool Scales => Drives(Scale);

    public static AnimationTrack Read(ContentNode node, ContentReader reader)
    {
        var track = new AnimationTrack();
        foreach (var (key, value) in node.Entries)
        {
            if (key.Text == "phase")
            {
                var phase = reader.Read<float>(value);
                // Keeps only the fraction, so 1.25 becomes 0.25 and -0.25 becomes 0.75. Sample
                // then needs to wrap once at most.
                track._phase = phase - MathF.Floor(phase);
            }
            else if (Array.IndexOf(Axes, key.Text) is var axis and >= 0)
            {
                // A later entry replaces an earlier one for the same axis, as when "x" follows
                // "at".
                track._curves[axis] = ReadCurve(value, reader, reader.Read<float>);
            }
            else if (Array.IndexOf(Vectors, key.Text) is var vector and >= 0)
            {
                track.ReadVector(vector * 3, value, reader);
            }
            else
            {
                throw key.Fault($"a track has no '{key.Text}'");
            }
        }

        return track;
    }

    /// <param name="progress">How much of the clip has played, from 0 to 1.</param>
    public Pose Sample(float progress)
    {
        var time = progress + _phase;
        // Exactly 1 is not wrapped, so a clip without a phase ends on its last key and not on its
        // first.
        time = time > 1 ? time - 1 : time;
        return new Pose(Sample(Position, time), Sample(Rotation, time), Sample(Scale, time));
    }

    private static Curve ReadCurve(ContentNode node, ContentReader reader, Func<ContentNode, float> readValue)
    {
        // Plain values are spread evenly: three fall at 0, 0.5 and 1, and a single one at 0.
        var spacing = 1f / Math.Max(node.OneOrMany.Count - 1, 1);
        Vector2[] keys = node.IsMap
            ? [.. node.Entries.Select(key => new Vector2(reader.Read<float>(key.Key), readValue(key.Value)))]
            : [.. node.OneOrMany.Select((value, index) => new Vector2(index * spacing, readValue(value)))];
        if (keys is [] or [{ X: < 0 }, ..] or [.., { X: > 1.001f }]
            || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
        {
            throw node.Fault("keys need rising times from 0 to 1");
        }

        if (keys is not [{ X: 0 } first, .., { X: > 0.999f } last])
        {
            return new Curve(keys);
        }

        // A key from each neighbouring round keeps the speed even across the seam of a loop.
        var round = last - first;
        // With keys (0, 0), (0.5, 2) and (1, 0) this adds (-0.5, 2) and (1.5, 2). A net rise over
        // the clip is carried along too.
        return new Curve([keys[^2] - round, .. keys, keys[1] + round]);
    }

    private void ReadVector(int first, ContentNode node, ContentReader reader)
    {
        // Scale is stored as growth, so 1.5 becomes 0.5 and no change is 0.
        var rest = first == Scale ? 1 : 0;
        for (var axis = 0; axis < 3; axis++)
        {
            // ReadCurve calls the lambda before it returns, so each curve sees its own value of
            // the shared loop variable.
            _curves[first + axis] = ReadCurve(node, reader, value => reader.Read<Vector3>(value)[axis] - rest);
        }
    }

    private bool Drives(int first) => (_curves[first] ?? _curves[first + 1] ?? _curves[first + 2]) is not null;

    private Vector3 Sample(int first, float time) => new(
        _curves[first]?.Evaluate(time) ?? 0,
        _curves[first + 1]?.Evaluate(time) ?? 0,
        _curves[first + 2]?.Evaluate(time) ?? 0);
}
