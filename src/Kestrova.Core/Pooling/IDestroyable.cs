namespace Kestrova.Core;

/// <summary>A component with a way of its own to take its object out of play.</summary>
public interface IDestroyable
{
    void Destroy();
}
