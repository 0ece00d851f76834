namespace Kestrova.Engine.Canvas;

/// <summary>A key that is short for one canvas component with its fields, and the rectangle that it needs.</summary>
internal abstract class CanvasDirective<T> : ObjectDirective
    where T : SceneComponent, new()
{
    public override void Apply(SceneObject target, ContentNode node, ObjectBuilder builder)
    {
        ObjectBuilder.Component<CanvasRect>(target);
        builder.SetFields(ObjectBuilder.Component<T>(target), node);
    }
}
