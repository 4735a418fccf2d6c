using System.ComponentModel;
using System.Diagnostics;

namespace GameTRD;

/// <summary>Turns English speech into text with the PocketSphinx program, where that is installed.</summary>
internal sealed class SpeechRecogniser(string program = "pocketsphinx_continuous")
{
    /// <summary>
    /// The words in a WAV file of 16 kHz mono; empty when it hears none. Cancelling ends the program.
    /// </summary>
    /// <exception cref="VoiceException">The program is not there, or has failed.</exception>
    public async Task<string> Transcribe(string file, CancellationToken cancel)
    {
        using Process process = Start(file);

        // Its chatter on standard error has to be read, or it would block.
        process.BeginErrorReadLine();
        Task<string> utterances = process.StandardOutput.ReadToEndAsync(cancel);
        try
        {
            await process.WaitForExitAsync(cancel);
        }
        finally
        {
            process.Kill();
        }

        if (process.ExitCode != 0)
            throw new VoiceException(VoiceCode.RecogniserFailed);
        return string.Join(' ', (await utterances).Split(['\r', '\n', ' '], StringSplitOptions.RemoveEmptyEntries));
    }

    private Process Start(string file)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, ["-infile", file])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new VoiceException(VoiceCode.RecogniserMissing);
        }
    }
}
