namespace Kestrova.Engine.Physics;

/// <summary>A component that hears what touches the colliders on its own object, triggers and solids alike.</summary>
public interface IContactListener
{
    void OnContactEnter(Collider other);

    /// <summary>
    /// Also heard when either collider was switched off or destroyed, and also by a listener that is switched off.
    /// </summary>
    void OnContactExit(Collider other);
}
