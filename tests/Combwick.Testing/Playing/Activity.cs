namespace Combwick.Testing;

/// <summary>How a <see cref="Bot"/> spends a frame.</summary>
public enum Activity
{
    /// <summary>Making up its mind, or looking at a screen that loads.</summary>
    Thinking,

    Walking,

    /// <summary>Gathering, chopping, loading, selling, paying or using a window.</summary>
    Working,

    /// <summary>Standing about until honey is made or something grows back.</summary>
    Waiting,
}
