namespace Combwick;

/// <summary>Names the factory that can make an object again after a restart.</summary>
public interface ITypeId
{
    string TypeId { get; }
}
