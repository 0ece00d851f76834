namespace Combwick;

public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}
