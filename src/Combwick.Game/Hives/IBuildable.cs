namespace Combwick;

/// <summary>Something that goes through build stages before it counts as standing.</summary>
public interface IBuildable
{
    bool IsBuilt { get; }

    /// <summary>Raised on every change of stage, not only on the last.</summary>
    BindableEvent<IBuildable> OnBuildStatusChanged { get; }
}
