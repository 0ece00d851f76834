namespace Kestrova.Desktop;

/// <summary>The light that a picture is taken in; see <see cref="Lighting"/>.</summary>
internal readonly record struct Daylight(Quaternion Rotation, Color Sun, Color Sky, Color Ground, float ShadowStrength)
{
    /// <summary>For icons, and for scenes without lighting: from above the viewer's left shoulder.</summary>
    public static Daylight Studio { get; } = new(
        Rotations.FromAngles(new Vector3(50, 40, 0)), Color.White, new Color(0.76f, 0.78f, 0.86f),
        new Color(0.66f, 0.62f, 0.62f), ShadowStrength: 0.8f);

    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static Daylight Of(Lighting? lighting) => lighting is null ? Studio : new Daylight(
        lighting.Transform.Rotation, lighting.Sun, lighting.Sky, lighting.Ground, lighting.ShadowStrength);

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("uToSun", -Direction);
        program.Set("uSun", Sun);
        program.Set("uSky", Sky);
        program.Set("uBounce", Ground);
        program.Set("uShadowStrength", ShadowStrength);
    }
}
