/*
 * Records one message at a time from the microphone into a WAV file, and plays one at a time
 * through a single reused player. Between StartRecording and StopRecording, each PollSound takes
 * in the new samples, or skips them while paused. Play notes the path it is playing, and PollSound
 * raises Played with that path once the player has stopped by itself.
 */
namespace GameTRD;

// The microphone and the loudspeaker.
internal sealed partial class FolderVoiceService
{
    private const int MaxMicVolume = 800;

    private Recording? _recording;
    private string _recordingPath = "";
    private float _micGain = 1;

    private AudioPlayer? _player;
    /// <summary>
    /// Set from Play until the end is reported or StopPlaying; Play makes the player first, so
    /// PollSound can rely on one while this is set.
    /// </summary>
    private string? _playingPath;
    private float _speakerGain = 1;

    public event Action<VoiceCode, string>? Played;

    public int MicLevel =>
        _recording is { IsRunning: true } && !IsPaused ? VoiceMessage.LevelAtEnd(_recording.Samples) : 0;

    public int SpeakerLevel
    {
        get
        {
            if (_player is not { isPlaying: true, clip: { } clip })
                return 0;
            // Half a second at 16000 samples a second gives 8000; the minimum keeps the slice
            // inside the clip.
            int heard = Math.Min((int)(_player.time * clip.frequency), clip.sampleCount);
            return VoiceMessage.LevelAtEnd(clip.Samples[..heard], _player.volume);
        }
    }

    public int MicVolume
    {
        set
        {
            _micGain = Math.Clamp(value, 0, MaxMicVolume) / 100f;
            _recording?.Gain = _micGain;
        }
    }

    public int SpeakerVolume
    {
        set
        {
            _speakerGain = value / 100f;
            _player?.volume = _speakerGain;
        }
    }

    public bool IsPaused
    {
        private get;
        set
        {
            // Must run before the flag changes: pausing still collects the sound made before it,
            // and resuming skips what came during the pause.
            FollowMicrophone();
            field = value;
            if (value)
                _player?.Pause();
            else
                _player?.Resume();
        }
    }

    public VoiceReply StartRecording(string path)
    {
        if (!_hasKey)
            return VoiceReply.NoKey;
        if (_recording is not null || Recording.IsMicrophoneBusy)
            return VoiceReply.MicrophoneBusy;

        _recording = Recording.Start(VoiceMessage.MaxSeconds, VoiceMessage.Frequency);
        _recording?.Gain = _micGain;
        _recordingPath = path;
        return _recording is null ? VoiceReply.NoMicrophone : VoiceReply.Accepted;
    }

    public VoiceReply StopRecording()
    {
        if (_recording is not { } recording)
            return VoiceReply.NotRecording;

        // Takes in what has arrived since the last poll, which would otherwise be missing from the
        // end.
        FollowMicrophone();
        recording.Stop();
        // Cleared before anything can fail, so that an empty or unsaved recording does not block
        // the next StartRecording.
        _recording = null;
        if (recording.Samples.IsEmpty)
            return VoiceReply.NothingRecorded;

        try
        {
            var clip = new AudioClip("Recording", recording.Samples.ToArray(), channels: 1, VoiceMessage.Frequency);
            new VoiceMessage(clip).Save(_recordingPath);
            return VoiceReply.Accepted;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return VoiceReply.BadFile;
        }
    }

    public VoiceReply Play(string path)
    {
        if (TryLoad(path) is not { } message)
            return VoiceReply.BadFile;

        if (_player is not { IsAlive: true })
        {
            _player = new SceneObject("VoiceMessages").AddComponent<AudioPlayer>();
            _player.sceneObject.KeepAcrossScenes();
        }

        _playingPath = path;
        _player.volume = _speakerGain;
        _player.clip = message.Clip;
        _player.Cue();
        // A message started during a pause waits until IsPaused is set to false.
        if (!IsPaused)
            _player.Resume();
        return VoiceReply.Accepted;
    }

    public void StopPlaying()
    {
        _playingPath = null;
        _player?.clip = null;
    }

    private void PollSound()
    {
        FollowMicrophone();
        // A paused player is not playing either, so without the IsPaused test a pause would count
        // as the end.
        if (_playingPath is not { } path || IsPaused || _player!.isPlaying)
            return;
        // Cleared before the event, so that a handler may call Play without its new path being
        // wiped.
        _playingPath = null;
        Played?.Invoke(VoiceCode.PlaybackDone, path);
    }

    private void FollowMicrophone()
    {
        if (IsPaused)
            _recording?.Skip();
        else
            _recording?.Collect();
    }

    private void CloseSound()
    {
        _recording?.Stop();
        _player?.sceneObject.DestroyImmediate();
        (_recording, _player, _playingPath) = (null, null, null);
    }
}
