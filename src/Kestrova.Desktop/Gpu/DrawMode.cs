namespace Kestrova.Desktop;

/// <summary>How what is drawn meets what is already there.</summary>
internal enum DrawMode
{
    /// <summary>Hides what is behind it.</summary>
    Solid,

    /// <summary>Is hidden by solids in front of it, and blends with what is behind.</summary>
    SeeThrough,

    /// <summary>Blends over everything.</summary>
    Flat,
}
