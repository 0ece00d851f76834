namespace Kestrova.Engine.Navigation;

/// <summary>The enabled agents, and the surface that they walk on: the one that was built last.</summary>
internal sealed class NavigationWorld
{
    public Roster<NavigationAgent> Agents { get; } = new();

    public NavigationSurface? Surface { get; private set; }

    /// <summary>Rises whenever the surface changes; paths planned before then are void.</summary>
    public int Revision { get; private set; }

    public void Use(NavigationSurface? surface)
    {
        Surface = surface;
        Revision++;
    }

    public void Advance(float seconds)
    {
        foreach (var agent in Agents)
        {
            agent.Advance(seconds);
        }
    }
}
