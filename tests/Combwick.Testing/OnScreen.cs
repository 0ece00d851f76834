namespace Combwick.Testing;

/// <summary>Where things are drawn in the window, in screen pixels, as the player sees them.</summary>
public static class OnScreen
{
    /// <summary>The rectangle round the beekeeper's figure as it is posed, less the jars and the axe.</summary>
    public static Rect Beekeeper(TestGame game) =>
        Drawn(game, game.Get<GameSceneScanner>().Player.SceneObject.FindChild("Model")!, withTools: false);

    /// <summary>The rectangle round what is drawn of the object and its children, less jars carried.</summary>
    /// <param name="withTools">Whether an axe in hand counts, as it does for what it may hide.</param>
    public static Rect Drawn(TestGame game, SceneObject model, bool withTools = true) => Around(game,
        model.FindAllInChildren<MeshRenderer>().Where(part => part.FindInParents<Stacker3D>() is null
            && (withTools || part.Find<ChoppingAxe>() is null)));

    /// <summary>The rectangle round the models drawn by the renderers.</summary>
    public static Rect Around(TestGame game, IEnumerable<MeshRenderer> parts)
    {
        var camera = game.Engine.Stage.MainCamera!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in parts)
        {
            var bounds = part.Mesh!.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
                var local = Vector3.Lerp(bounds.Min, bounds.Max, share);
                var onScreen = camera.WorldToScreen(part.Transform.ToWorldPoint(local)).XY();
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }
        }

        return Rect.Between(min, max);
    }

    public static Vector2 Point(TestGame game, Vector3 world) =>
        game.Engine.Stage.MainCamera!.WorldToScreen(world).XY();
}
