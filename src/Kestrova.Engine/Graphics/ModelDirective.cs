namespace Kestrova.Engine.Graphics;

/// <summary><c>model: Name</c> gives an object a mesh filter with that mesh, and a renderer.</summary>
internal sealed class ModelDirective : ObjectDirective
{
    public override void Apply(SceneObject target, ContentNode node, ObjectBuilder builder)
    {
        var filter = ObjectBuilder.Component<MeshFilter>(target);
        ObjectBuilder.Component<MeshRenderer>(target);
        builder.Later(target, reader => filter.Mesh = reader.Read<Mesh>(node));
    }
}
