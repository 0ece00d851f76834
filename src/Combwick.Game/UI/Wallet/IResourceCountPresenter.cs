namespace Combwick;

/// <summary>Shows an amount of a resource where it was gained.</summary>
public interface IResourceCountPresenter
{
    void Present(CurrencyType resource, BigInteger count);

    void Appear(SpaceCoordinates coordinates);
}
