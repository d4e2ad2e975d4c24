using SDL;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>The machine's first haptic device, if it has one. It is looked for at the first buzz.</summary>
internal sealed unsafe class SdlRumble
{
    private SDL_Haptic* device;
    private bool hasLooked;

    public void Play(float strength, float seconds)
    {
        if (!hasLooked)
            device = Open();
        hasLooked = true;
        if (device != null)
            SDL_PlayHapticRumble(device, strength, (uint)(seconds * 1000));
    }

    private static SDL_Haptic* Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC))
            return null;
        int count;
        var ids = SDL_GetHaptics(&count);
        var first = count > 0 ? SDL_OpenHaptic(ids[0]) : null;
        SDL_free(ids);
        return first != null && SDL_InitHapticRumble(first) ? first : null;
    }
}
