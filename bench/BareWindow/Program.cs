// The yardstick for the client's launch and its frames: opens the same window, shows so many frames (one unless the
// command line says otherwise), each only cleared and presented, and ends. It never waits for the display.
using SDL;
using static SDL.SDL3;

const uint ColorBuffer = 0x4000;

int frames = args is [var count] ? int.Parse(count) : 1;
unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    SDL_Window* window = SDL_CreateWindow(
        "Bare", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    if (window is null || SDL_GL_CreateContext(window) is null)
        return 1;

    SDL_GL_SetSwapInterval(0);
    var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
    for (int frame = 0; frame < frames; frame++)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
        }

        clear(ColorBuffer);
        SDL_GL_SwapWindow(window);
    }

    SDL_Quit();
    return 0;
}
