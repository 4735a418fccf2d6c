/*
 * Drives voice messages from Lua through VoiceMsgHelper, from recording over upload and download
 * to playing and text. Init connects the helper to a folder that plays the server, and
 * StartMessage goes on to one second of recorded speech. Answers arrive only as the game steps, so
 * tests wait with StepUntil or NextErrors. The helper logs its progress as errors too, which is
 * why successful steps also appear among the error lines. Failures are provoked by putting a file
 * where the store's folder belongs, or by naming a recogniser that does not exist.
 */
using GameCore;
using GameTRD;
using Mox.Util;

namespace Mox.Tests;

public sealed class VoiceMessageTests : IDisposable
{
    /// <summary>
    /// Well formed but never uploaded, so it gets as far as the download, unlike '../../x', which
    /// is refused with error 104.
    /// </summary>
    private const string UnknownId = "0123456789abcdef0123456789abcdef";

    private readonly TestAudioDevice _device = new();
    private readonly TestGame _game;
    /// <summary>
    /// Set when the helper opens its service, so it is null until Init has run.
    /// </summary>
    private VoiceServiceCalls? _calls;

    public VoiceMessageTests()
    {
        _game = new TestGame(options => options with { Audio = _device });
        _game.Run("Voice = GameTRD.VoiceMsgHelper");
    }

    private string Store => Path.Join(_game.Folder, "store");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NothingHappensBeforeInitAndNothingIsRecordedBeforeTheKey()
    {
        // Passing error as the callback makes an unexpected call visible, since it would end up in
        // the error log checked below.
        _game.Run("""
            Voice.StopRecord(error) Voice.CancelRecord() Voice.PlayRecord("x") Voice.StopPlayRecord() Voice.SetMode(1)
            assert(not Voice.StartRecord() and not Voice.RecordToText("x", error) and Voice.GetMicLevel() == 0)
            assert(Voice.LastFileID == nil)
            """);
        Assert.Empty(_game.TakeErrors());

        File.WriteAllText(Store, "A file is in the folder's way.");
        Assert.Equal(
            [
                "VMH ApplyMessageKey:0",
                "VMH OnApplyMessageKeyComplete enter:StorageFailed",
                "VMH OnApplyMessageKeyComplete error:StorageFailed",
            ],
            Init());
        // The key was never granted, so recording stays refused even though Init was called.
        Assert.False(_game.Eval<bool>("Voice.StartRecord()"));
    }

    [Fact]
    public void AMessageGoesFromRecordingToUploadToDownloadToPlayAndIsKept()
    {
        Assert.Equal(["VMH ApplyMessageKey:0", "VMH OnApplyMessageKeyComplete enter:KeyApplied"], Init());
        // A second Init connects anew and logs the same two lines, so it may be repeated.
        Assert.Equal(2, Init().Length);
        _game.Run("Voice.SetMicVolume(150) assert(Voice.StartRecord())");
        _device.Speak(1.5);
        // The microphone volume of 150 is already part of the recording: the level reads 75 here,
        // and the clip played below peaks at 0.75.
        Assert.Equal(75, _game.Eval<int>("Voice.GetMicLevel()"));

        _game.Run("calls = 0 Voice.StopRecord(function(...) calls, id, seconds = calls + 1, ... end)");
        _game.StepUntil(() => _game.Eval<bool>("id ~= nil"));
        _game.Run("assert(calls == 1 and seconds == 1.5 and Voice.LastFileID == id and Voice.LastFileSec == 1.5)");

        _game.Run("Voice.SetSpeakerVolume(40) Voice.PlayRecord(id)");
        _game.StepUntil(() => _device.Running.Length > 0);
        Assert.Equal(0.75, Tone.PeakAt(400, _device.Running[0].Clip.GetSamples(), VoiceMessage.Frequency), 0.001);
        _game.Step(1, 0.5);
        // The speaker volume scales the playback and leaves the samples alone: 40 percent of 75 is
        // 30.
        Assert.Equal(30, _game.Eval<int>("Voice.GetSpeakerLevel()"));
        Assert.Equal(
            [$"{StringUtil.GetMD5HashCode(_game.Eval<string>("id"))}.dat", "recording.dat"], VoiceFiles());

        // With the store gone, the second playback can only come from the downloaded file, and it
        // starts without waiting for a step.
        Directory.Delete(Store, recursive: true);
        _game.Run("Voice.StopPlayRecord()");
        Assert.Empty(_device.Running);
        _game.Run("Voice.PlayRecord(id)");
        Assert.Single(_device.Running);
    }

    [Fact]
    public void WhatIsSaidWhileTheGameIsPausedIsNotRecorded()
    {
        StartMessage();
        _game.World.SetPaused(true);
        _device.Speak(3);
        _game.World.SetPaused(false);
        _device.Speak(1);
        _game.Run("Voice.StopRecord(function() end)");
        _game.StepUntil(() => VoiceMsgHelper.LastFileID != "");
        // One second from StartMessage and one after the pause; the three in between are dropped.
        Assert.Equal(2, VoiceMsgHelper.LastFileSec);
    }

    [Fact]
    public void AMessageThatIsCalledOffOrCannotBeUploadedHasNoId()
    {
        StartMessage();
        // Not recursive, so this would throw if anything had been uploaded already.
        Directory.Delete(Store);
        File.WriteAllText(Store, "A file is in the folder's way.");
        // The first StopRecord ends its recording, or StartRecord would fail. After CancelRecord
        // there is nothing left to stop, so the last call logs 108 and does not run its callback.
        _game.Run("Voice.StopRecord(nil) assert(Voice.StartRecord()) Voice.CancelRecord() Voice.StopRecord(error)");
        Assert.Equal(["VMH StopRecord error:108"], _game.TakeErrors());

        _game.Run("assert(Voice.StartRecord())");
        _device.Speak(1);
        _game.Run("Voice.StopRecord(error)");
        Assert.Equal(["VMH OnUploadReccordFileComplete code:StorageFailed"], NextErrors());
        Assert.Equal("", VoiceMsgHelper.LastFileID);
    }

    [Fact]
    public void AMessageAskedForAgainWhileItDownloadsIsDownloadedOnceAndPlayed()
    {
        StartMessage();
        _game.Run("Voice.StopRecord(function(id) message = id end)");
        _game.StepUntil(() => _game.Eval<bool>("message ~= nil"));

        _game.Run("Voice.PlayRecord(message) Voice.PlayRecord(message)");
        _game.StepUntil(() => _device.Running.Length > 0);
        _game.Run("Voice.PlayRecord(message)");
        // Two requests during the download share one download and one playback; the third, made
        // once the file is there, adds only a playback.
        Assert.Equal((1, 2), (_calls!.Counts["Download"], _calls.Counts["Play"]));
    }

    [Theory]
    [InlineData("../../x", null, "VMH DownloadRecordedFile error:104 file:")]
    [InlineData(UnknownId, null, "VMH OnDownloadRecordFileComplete code:NoSuchMessage")]
    [InlineData(UnknownId, "RIFF, but then nothing", "VMH OnDownloadRecordFileComplete code:DamagedMessage")]
    public void AFailedDownloadLeavesNoFile(string id, string? stored, string error)
    {
        Init();
        // Init has created the store's folder by now, and a message lies in it under its id with
        // the ending wav.
        if (stored is not null)
            File.WriteAllText(Path.Join(Store, $"{id}.wav"), stored);
        _game.Run("Voice.PlayRecord(...)", id);
        Assert.StartsWith(error, Assert.Single(NextErrors()));
        // Nothing may stay behind, or a later PlayRecord could take a damaged file for a finished
        // download.
        Assert.Empty(VoiceFiles());
    }

    [Fact]
    public void WithoutTheRecogniserThereIsAFailureAndNoText()
    {
        StartMessage(recogniser: "no-such-program");
        _game.Run("Voice.StopRecordAndToText(error)");
        Assert.Equal(["VMH OnSpeechToText code:RecogniserMissing"], NextErrors());
        Assert.Equal("", VoiceMsgHelper.LastFileText);

        // In message mode the request is turned down at once with 103, before any recogniser is
        // started.
        _game.Run("Voice.SetMode(Voice.MODE_MESSAGE) assert(not Voice.RecordToText(Voice.LastFileID, error))");
        Assert.Equal(["VMH RecordToText error:103"], _game.TakeErrors());
    }

    [Fact]
    public void TheTextOfARecordingIsThereWhenTheCallbackRuns()
    {
        StartMessage(recogniser: "echo");
        _game.Run("Voice.StopRecordAndToText(function() text = Voice.LastFileText end)");
        _game.StepUntil(() => _game.Eval<bool>("text ~= nil"));
        // The program echo prints its arguments, so the text it 'recognises' ends with the path of
        // the stored message. The callback copies LastFileText, which must therefore be set before
        // it runs.
        Assert.EndsWith($"{VoiceMsgHelper.LastFileID}.wav", _game.Eval<string>("text"));
    }

    private static string[] VoiceFiles() =>
        [.. new DirectoryInfo(BaseConfig.VoicePath).GetFiles().Select(file => file.Name).Order()];

    /// <summary>Connects, and returns the lines that are logged until the key has been answered for.</summary>
    private string[] Init(string recogniser = "echo")
    {
        // The helper calls this during Init, so it has to be in place first. The wrapper counts
        // the calls that reach the service.
        VoiceMsgHelper.Instance!.OpenService = () =>
            VoiceServiceCalls.Around(new FolderVoiceService(Store, new SpeechRecogniser(recogniser)), out _calls);
        _game.Run("Voice.Init('game', 'secret', 'player')");
        // The first part holds what Init logged at once, the second what came with the answer some
        // frames later.
        return [.. _game.TakeErrors(), .. NextErrors()];
    }

    private void StartMessage(string recogniser = "echo")
    {
        Init(recogniser);
        _game.Run("assert(Voice.StartRecord())");
        _device.Speak(1);
    }

    private string[] NextErrors()
    {
        // Taking the errors also clears them, so this returns one batch: what had been logged by
        // the first check that found anything.
        string[] errors = [];
        _game.StepUntil(() => (errors = _game.TakeErrors()).Length > 0);
        return errors;
    }
}
