namespace Kestrova.Engine.Tests;

/// <summary>Walks its object through its transform, as a game does.</summary>
internal sealed class Stroller : SceneComponent
{
    public Vector3 Velocity { get; set; }

    /// <summary>A height to lift it to in every frame.</summary>
    public float? Lift { get; set; }

    protected override void OnFrame()
    {
        var position = Transform.Position + (Velocity * Clock.DeltaTime);
        Transform.Position = position with { Y = Lift ?? position.Y };
    }
}
