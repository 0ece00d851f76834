namespace Combwick;

/// <summary>Names the assets of the integrations that start by themselves, so that content cannot lose one.</summary>
public sealed class IntegrationsInitializer : SceneComponent
{
    [Editable] public List<ConfigAsset> Integrations { get; set; } = [];
}
