namespace Combwick;

/// <summary>Hears every start, performance and cancellation of the player map's action.</summary>
public interface IPlayerActions
{
    void OnMove(InputAction action);
}
