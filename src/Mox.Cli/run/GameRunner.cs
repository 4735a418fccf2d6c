/*
 * Carries a game from its run settings to an exit status. Run describes the world, leaves the
 * devices and the frame loop to Play, and turns the expected failures into a logged message and a
 * failure status. Play hands Prepare to WorldStart as a callback, then steps the world until it
 * has an exit code.
 */
using GameCore;
using Mox.Desktop;
using Mox.Packer;
using Mox.Platform;

namespace Mox.Cli;

/// <summary>Opens the devices, builds the world on them and runs its frames.</summary>
internal static class GameRunner
{
    public static int Run(RunSettings run)
    {
        try
        {
            WorldOptions options = GameFolder.Describe(run);
            DesktopActivity? activity =
                options.Platform == RunPlatform.Android ? new(() => BaseHelper.Instance.name) : null;
            int status = Play(run, options with { Activity = activity });
            // Play has disposed its devices by now, so a relaunch starts after the window is
            // closed.
            return activity is { WantsRestart: true } ? Relaunch.Run() : status;
        }
        catch (Exception error)
            when (error is DataException or DeviceException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return ExitStatus.Failure;
        }
    }

    /// <summary>What a game needs before its world: its stale bundles packed, and its user folder.</summary>
    private static void Prepare(WorldOptions options)
    {
        if (BaseConfig.EditorStreamPath(options.GameDirectory, options.Platform) is { } stream)
            PackDisplay.Show(report => EditorStream.Refresh(options.GameDirectory, stream, report));
        Directory.CreateDirectory(options.UserDirectory);
    }

    private static int Play(RunSettings run, WorldOptions options)
    {
        string title = options.Settings.Title ?? Path.GetFileName(options.GameDirectory);

        // Disposal runs in reverse order: the world goes before the graphics, the window and the
        // audio it uses.
        using var audio = new SdlAudioDevice();
        using var start = new WorldStart(options with { Audio = audio }, DesktopMachine.Describe, () => Prepare(options));
        using var signals = new QuitSignals();
        Func<GlDevice>? openGraphics = run.Headless ? null : GlDevice.Prepare(SdlWindow.FindGlFunction);
        using SdlWindow? window = run.Headless ? null : start.WhileOpening(() =>
            new SdlWindow(title, run.Size.Width, run.Size.Height, waitForDisplay: run.Step is null));
        using GlDevice? graphics = openGraphics?.Invoke();
        using World world = start.HandOver(window, graphics);

        var pacer = new FramePacer(window?.RefreshRate ?? FramePacer.DefaultRate);
        world.Clock.TimeInFrame = run.Step is null ? pacer.TimeInFrame : null;
        while (world.ExitCode is null)
        {
            double seconds = run.Step ?? pacer.WaitForFrame();
            window?.PumpEvents(world);
            // With Frames at 3, the quit is requested when FrameCount reads 2, ahead of that
            // pass's Step.
            if (signals.Received || world.Clock.FrameCount + 1 == run.Frames)
                world.RequestQuit(ExitStatus.Success);
            // Without focus the pass ends here, and its seconds are dropped rather than added to
            // the next step. A world that is quitting goes on, so that its last frame and
            // screenshot are still made.
            if (!world.HasFocus && !world.RunsInBackground && world.ExitCode is null)
                continue;

            world.Step(seconds);

            // A frame drawn straight into the window can be read back only until it is presented.
            if (world.ExitCode is not null && run.Screenshot is { } file)
                Screenshot.Save(world.Rendering.CaptureScreen(), Path.GetFullPath(file));
            window?.Present();
        }

        // The quit and destroy hooks may still set a status.
        world.Dispose();
        // The using declaration disposes the world again on return, so its Dispose must bear a
        // second call.
        return world.ExitCode.Value;
    }
}
