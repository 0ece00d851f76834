namespace Combwick;

/// <summary>The type ids under which carried things are saved.</summary>
public static class InventoryTypeIds
{
    public const string Flower = "Flower";
    public const string HoneyJar = "Honey Jar";
}
