namespace Kestrova.Core;

/// <summary>A component that resets itself when its pooled object is rented.</summary>
public interface IRecyclable
{
    void Recycle();
}
