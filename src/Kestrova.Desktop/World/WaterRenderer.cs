/*
 * Draws the water level as a flat quad, shaded with a map of the shorelines. Draw first brings
 * that map up to date and uploads it if it changed, then sets the shader's values through Apply,
 * and last sends the quad. Without water on the stage it returns before all of this, and the map
 * catches up at the next draw that has water.
 */
namespace Kestrova.Desktop;

/// <summary>Draws the sea as one quad that travels with the camera.</summary>
internal sealed class WaterRenderer(GpuDevice gpu, GameEngine engine)
{
    /// <summary>Every movement in the shader repeats after this many seconds.</summary>
    private const double Period = 600;

    private readonly ShaderProgram _program = new(gpu, "water");
    private readonly TriangleStream<Vector3> _quad = new(gpu, new VertexField(3));
    private readonly ShoreField _shores = new();
    /// <summary>
    /// One texel is enough to begin with, since the first Update returns true and so fills it
    /// before anything is drawn.
    /// </summary>
    private readonly GpuTexture _shoreTexture = new(gpu, InternalFormat.Rgba8, new Int2(1, 1));
    private readonly GpuTexture _ripples = Ripples.CreateTexture(gpu);

    public void Draw(Camera camera, in Viewpoint view, in Daylight light, ShadowMap shadows)
    {
        if (engine.Stage.Water is not { } water)
        {
            return;
        }

        if (_shores.Update(engine.Stage.Shorelines))
        {
            _shoreTexture.Store(_shores.Size, _shores.Texels);
        }

        _program.Use();
        light.ApplyTo(_program);
        shadows.ApplyTo(_program);
        Apply(water);
        _program.Set("uToClip", view.ToClip);

        var middle = view.Position with { Y = water.Level };
        var (right, ahead) = (Vector3.UnitX * camera.FarPlane, Vector3.UnitZ * camera.FarPlane);
        _quad.AddQuad(middle - right - ahead, middle - right + ahead, middle + right + ahead, middle + right - ahead);
        _quad.Flush();
    }

    private void Apply(Water water)
    {
        var area = _shores.Area;
        _program.Set("uShallow", water.Shallow);
        _program.Set("uDeep", water.Deep);
        _program.Set("uFoam", water.Foam);
        _program.Set("uSandbank", water.Sandbank);
        // The remainder is taken as a double, so the float stays precise however long the clock
        // has run: 1234.5 becomes 34.5.
        _program.Set("uTime", (float)(engine.Clock.PreciseNow % Period));
        _program.Set("uShores", 1, _shoreTexture);
        _program.Set("uShoreArea", new Vector4(area.X, area.Y, area.Width, area.Height));
        _program.Set("uRipples", 2, _ripples);
    }
}
