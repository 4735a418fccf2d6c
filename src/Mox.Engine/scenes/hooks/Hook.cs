namespace Engine;

/// <summary>The methods through which the engine calls a component, each named as here after "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    Animate = 1 << 5,
    AfterFrame = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    Focus = 1 << 9,
    Pause = 1 << 10,
    Quit = 1 << 11,
    NodeChanged = 1 << 12,
    DrawDebug = 1 << 13,

    /// <summary>The hooks that wait for the component's start.</summary>
    Ticks = FixedStep | Frame | Animate | AfterFrame | DrawDebug,

    /// <summary>The hooks that tell of the application, from the moment the component is enabled.</summary>
    Notices = Focus | Pause | Quit,
}
