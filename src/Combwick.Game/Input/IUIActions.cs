/*
 * Gives UI listeners one method per action, which UIActions pairs with the action of the same
 * name. InputActions hooks that method to all three phases, so an implementation must tell from
 * the action which phase it hears.
 */
namespace Combwick;

/// <summary>Hears every start, performance and cancellation of the UI map's actions.</summary>
public interface IUIActions
{
    void OnNavigate(InputAction action);

    void OnSubmit(InputAction action);

    void OnCancel(InputAction action);

    void OnPrimaryPoint(InputAction action);

    void OnSecondaryPoint(InputAction action);

    void OnClick(InputAction action);

    void OnScrollWheel(InputAction action);

    void OnMiddleClick(InputAction action);

    void OnRightClick(InputAction action);

    void OnTrackedDevicePosition(InputAction action);

    void OnTrackedDeviceOrientation(InputAction action);

    void OnPrimaryClick(InputAction action);

    void OnSecondaryClick(InputAction action);
}
