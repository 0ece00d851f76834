/*
 * Starts the game and checks that its meshes have indices and unit-length normals, and that the
 * cell mesh has the expected bounds.
 */
namespace Combwick.Play.Tests;

public sealed class ShippedModelTests
{
    [Fact]
    public void Every_model_has_faces_that_can_be_lit_and_cells_meet_without_gaps()
    {
        using var game = TestGame.Start();
        var cell = game.Asset<Mesh>("Cell").Bounds;

        Assert.All(game.Engine.Content.All<Mesh>(), mesh =>
        {
            Assert.NotEmpty(mesh.Data.Indices);
            Assert.All(mesh.Data.Normals, normal => Assert.InRange(normal.Length(), 0.99f, 1.01f));
        });
        // A regular hexagon 3 wide across its corners measures 3 × √3 / 2 ≈ 2.598 across its
        // sides.
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 1.6f, 2.598f), cell.Size), 1e-3f);
        Assert.Equal(0, cell.Max.Y);
    }
}
