/*
 * Finds a haptic device once, on the first Prepare or Pop, and plays a short rumble on it. Calling
 * Prepare early moves the cost of the search away from the first Pop.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrova.Desktop;

/// <summary>The haptic pop: a short rumble of the first device that has one.</summary>
internal sealed unsafe class Rumble : IDisposable
{
    private const float Strength = 0.4f;
    private const uint Milliseconds = 30;

    private SDL_Haptic* _device;
    private bool _hasSearched;

    public void Prepare()
    {
        if (!_hasSearched)
        {
            // Set before the search, so that a search that finds nothing isn't repeated at each
            // Pop.
            _hasSearched = true;
            _device = FindDevice();
        }
    }

    public void Pop()
    {
        Prepare();
        if (_device is not null)
        {
            SDL_PlayHapticRumble(_device, Strength, Milliseconds);
        }
    }

    public void Dispose() => SDL_CloseHaptic(_device);

    private static SDL_Haptic* FindDevice()
    {
        using var ids = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC) ? SDL_GetHaptics() : null;
        // With null ids the comparison is false, and the loop doesn't run.
        for (var i = 0; i < ids?.Count; i++)
        {
            var device = SDL_OpenHaptic(ids[i]);
            if (device is not null && SDL_InitHapticRumble(device))
            {
                return device;
            }

            SDL_CloseHaptic(device);
        }

        return null;
    }
}
