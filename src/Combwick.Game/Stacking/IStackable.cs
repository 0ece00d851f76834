namespace Combwick;

/// <summary>An item that answers being picked up or put down.</summary>
public interface IStackable
{
    /// <param name="blend">How full the stack is, from 0 to 1.</param>
    /// <param name="on">Whether the item is picked up.</param>
    void Stack(float blend, bool on, bool enableAudio);
}
