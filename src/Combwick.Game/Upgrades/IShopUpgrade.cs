namespace Combwick;

/// <summary>Something that an upgrade shop sells once.</summary>
public interface IShopUpgrade
{
    SceneObject SceneObject { get; }

    string Id { get; }

    bool IsApplied { get; set; }

    BindableEvent<IShopUpgrade> OnApplicationStatusChanged { get; }
}
