namespace Kestrova.Core.Tests;

/// <summary>A small saved state: its scene, and a number for each owner in the order in which they wrote.</summary>
internal sealed class Ledger
{
    public string Scene { get; set; } = "Shop";

    public Dictionary<string, int> Counts { get; set; } = [];

    public int Version { get; set; }
}
