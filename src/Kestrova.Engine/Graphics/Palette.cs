namespace Kestrova.Engine.Graphics;

/// <summary>Gives colours the names that the rest of the content uses.</summary>
public sealed class Palette : ConfigAsset
{
    [Editable] private Dictionary<string, Color> _colors = [];

    internal static Color? Find(ContentLibrary library, string name)
    {
        foreach (var palette in library.All<Palette>())
        {
            if (palette._colors.TryGetValue(name, out var color))
            {
                return color;
            }
        }

        return null;
    }
}
