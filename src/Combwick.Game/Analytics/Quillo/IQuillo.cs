namespace Combwick;

/// <summary>The attribution service Quillo, as far as the game uses it.</summary>
public interface IQuillo
{
    void Start(QuilloConfig config);
}
