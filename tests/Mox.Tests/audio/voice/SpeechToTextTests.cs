/*
 * Sends recorded speech through the whole voice service: key, recording, upload and recognition by
 * a real recogniser. The sound file stands in for the microphone, and the service reports only
 * while Poll runs, so each request is followed by stepping the world until a completion is queued.
 */
using GameTRD;

namespace Mox.Tests;

public sealed class SpeechToTextTests
{
    /// <summary>
    /// Raw samples have no header, so sox has to be told their rate, channels and format below.
    /// </summary>
    private const string Speech = "/usr/share/pocketsphinx/test/data/goforward.raw";

    // The service is asked directly, so that a busy machine can be given more than a game's six seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(25);

    [Fact]
    public void WordsSpokenIntoTheMicrophoneComeBackAsTextUnlessTheTimeRunsOut()
    {
        using var disk = new DiskAudio();
        using var world = new TestWorld(options => options with { Audio = disk.Device });
        // Disposal runs in reverse, so the service closes before the world whose folder holds its
        // store.
        using var service = new FolderVoiceService(Path.Join(world.Folder, "store"), new SpeechRecogniser());
        string[] convert = ["-r", "16000", "-c", "1", "-t", "s16", Speech, "-r", "44100", "-t", "f32", disk.InputFile];
        ChildProcess.Run("sox", convert);

        // Three events with different arguments are brought into one shape here, so Await can
        // serve each kind of request.
        var completions = new Queue<(VoiceCode Code, string Result)>();
        service.KeyApplied += code => completions.Enqueue((code, ""));
        service.Uploaded += (code, _, id) => completions.Enqueue((code, id));
        service.Transcribed += (code, _, text) => completions.Enqueue((code, text));
        (VoiceCode Code, string Result) Await(VoiceReply reply)
        {
            Assert.Equal(VoiceReply.Accepted, reply);
            world.StepUntil(() =>
            {
                service.Poll();
                return completions.Count > 0;
            });
            return completions.Dequeue();
        }

        string file = Path.Join(world.Folder, "recording.dat");
        service.Initialise("game", "secret", "player");
        service.Mode = VoiceMsgHelper.MODE_TRANSLATION;
        Await(service.ApplyMessageKey(Patience));
        service.StartRecording(file);
        // Stopping earlier would cut the sentence off.
        world.StepUntil(() => world.World.Audio.Recording!.Samples.Length > 3 * VoiceMessage.Frequency);
        service.StopRecording();
        string fileId = Await(service.Upload(file, Patience)).Result;

        // The same id is asked for again below, so a request that timed out must leave the stored
        // message usable.
        Assert.Equal((VoiceCode.TimedOut, ""), Await(service.SpeechToText(fileId, 0, TimeSpan.FromMilliseconds(20))));
        Assert.Equal((VoiceCode.TextDone, "go forward ten meters"), Await(service.SpeechToText(fileId, 0, Patience)));
    }
}
