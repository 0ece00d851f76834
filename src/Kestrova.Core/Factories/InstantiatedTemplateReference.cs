/*
 * Stores a template on the object made from it, and refuses one that is itself in a scene. For
 * gives a maker the record to fill, and the two static getters read it back.
 */
namespace Kestrova.Core;

/// <summary>Remembers the template from which its object was made.</summary>
public sealed class InstantiatedTemplateReference : SceneComponent, IContentCheck
{
    [Editable] private SceneObject? _template;

    public SceneObject? Template
    {
        get => _template;
        set
        {
            // Stored before the check, because CheckContent examines the field; a refused value
            // therefore leaves null, not the previous template.
            _template = value;
            CheckContent();
        }
    }

    /// <summary>The object's record, which is added if it has none.</summary>
    public static InstantiatedTemplateReference For(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Find<InstantiatedTemplateReference>() ?? obj.Add<InstantiatedTemplateReference>();
    }

    /// <summary>
    /// Gives null alike for a null object, an object without a record and a record without a
    /// template.
    /// </summary>
    public static SceneObject? TryGetTemplateReference(SceneObject? obj) =>
        obj?.Find<InstantiatedTemplateReference>()?.Template;

    public static SceneObject GetTemplateReference(SceneObject? obj) =>
        TryGetTemplateReference(obj) ?? throw new InvalidOperationException("The template reference is missing.");

    public void CheckContent()
    {
        if (_template?.Scene is not null)
        {
            _template = null;
            throw new InvalidOperationException($"Object '{this}' cannot accept a reference to an instance.");
        }
    }
}
