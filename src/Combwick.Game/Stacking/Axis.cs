namespace Combwick;

/// <summary>A direction in which a stack grows.</summary>
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}
