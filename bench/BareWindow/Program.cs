// The yardstick for the client's launch time: opens the same window, shows one frame and ends.
using SDL;
using static SDL.SDL3;

const uint ColorBuffer = 0x4000;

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

    ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"))(ColorBuffer);
    SDL_GL_SwapWindow(window);
    SDL_Quit();
    return 0;
}
