/*
 * Builds small islands of hexagonal cells from rows of text and places templates on them, all
 * through one TestEngine. Start loads the content and lays a cell for each digit; tests then add
 * objects with Place and ask about the result with the mask and overlap helpers. Cell holds the
 * grid's geometry, so its spacing must agree with the radius in the cell template.
 */
namespace Kestrova.Engine.Tests;

/// <summary>Hexagonal land with things to put on it, shared by the tests of physics and navigation.</summary>
internal static class TestIsland
{
    /// <summary>
    /// A cell's collider is 1.6 high and centred 0.8 below its origin, so the origin lies on the
    /// walking surface. The scene itself has no land, because Start places it.
    /// </summary>
    private const string Content = """
        LayerTable Layers:
          names: [Floor, Obstacle, Player, Loose, Reach, Zone]
          contacts: { Player: [Floor, Obstacle], Loose: [Floor], Reach: [Zone] }

        Cell: { layer: Floor, components: { PrismCollider: { radius: 1.5, height: 1.6, center: [0, -0.8, 0] } } }
        Trunk: { layer: Obstacle, components: { CapsuleCollider: { radius: 0.2, height: 2, center: [0, 1, 0] } } }
        Rock: { layer: Obstacle, components: { SphereCollider: { radius: 0.5 } } }
        Shed: { layer: Obstacle, turn: 30, components: { BoxCollider: { size: [1.6, 1, 1.6], center: [0, 0.5, 0] } } }
        Tower: { layer: Obstacle, components: { PrismCollider: { radius: 1.1, height: 2, center: [0, 1, 0] } } }
        Zone: { layer: Zone, components: { SphereCollider: { radius: 1, isTrigger: true }, ContactLog: {} } }
        Helper: { components: { NavigationAgent: { speed: 3 } } }

        Coin:
          layer: Loose
          components: { SphereCollider: { radius: 0.15 }, Body: {} }

        Player:
          layer: Player
          components:
            CapsuleCollider: { radius: 0.35, height: 1.8, center: [0, 0.9, 0] }
            Body: { walksOn: Floor }
            Stroller: {}
          children:
            Reach: { layer: Reach, components: { SphereCollider: { radius: 0.5, isTrigger: true }, ContactLog: {} } }

        Scene Island:
          children:
            Paths: { components: { NavigationSurface: { walkableLayers: Floor, obstacleLayers: Obstacle } } }
        """;

    /// <summary>Starts on land that is drawn nearest row first: a digit is a cell's terrace, a dot the sea.</summary>
    public static TestEngine Start(params string[] rows)
    {
        var test = TestEngine.Start(Content);
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                if (rows[row][column] != '.')
                {
                    test.Place("Cell", Cell(column, row, rows[row][column] - '0'));
                }
            }
        }

        return test;
    }

    public static TestEngine StartFlat(int columns, int rows) =>
        Start([.. Enumerable.Repeat(new string('0', columns), rows)]);

    /// <summary>
    /// Columns stand 1.5 radii apart and rows √3 radii, with odd columns pushed half a row on so
    /// that the sides meet. Cell(1, 2, 1) is (2.25, 0.3, 6.495).
    /// </summary>
    public static Vector3 Cell(int column, int row, int terrace = 0) =>
        new(column * 2.25f, terrace * 0.3f, (row + (column % 2 * 0.5f)) * 2.598f);

    public static SceneObject Place(this TestEngine test, string template, Vector3 at) =>
        test.Engine.Content.Template(template).Instantiate(configure: copy => copy.Transform.Position = at);

    public static LayerMask Layer(this TestEngine test, string name) =>
        LayerMask.Of(test.Asset<LayerTable>("Layers").IndexOf(name));

    /// <summary>
    /// The height of the point is ignored. At -0.5 the probe is inside cells of terraces 0 to 3,
    /// whose colliders reach 1.6 down from 0.3 times the terrace; terrace 4 ends above it, at -0.4.
    /// </summary>
    public static bool IsOverLand(this TestEngine test, Vector3 point) =>
        test.Engine.Physics.OverlapSphere(point with { Y = -0.5f }, 0.03f, new Collider[1], test.Layer("Floor")) > 0;

    /// <summary>
    /// One place in the buffer is enough, since only the presence of an obstacle matters.
    /// </summary>
    public static bool TouchesObstacle(this TestEngine test, Vector3 feet, float radius) =>
        test.Engine.Physics.OverlapSphere(feet with { Y = 0.2f }, radius, new Collider[1], test.Layer("Obstacle")) > 0;
}
