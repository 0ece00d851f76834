namespace Kestrova.Engine.Content;

/// <summary>Adds a key to the way objects are written: the class <c>ModelDirective</c> handles <c>model:</c>.</summary>
public abstract class ObjectDirective
{
    public abstract void Apply(SceneObject target, ContentNode node, ObjectBuilder builder);
}
