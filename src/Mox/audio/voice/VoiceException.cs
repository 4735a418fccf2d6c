namespace GameTRD;

/// <summary>Ends a request of our own voice service with a failure code.</summary>
internal sealed class VoiceException(VoiceCode code) : Exception($"The voice request failed: {code}.")
{
    public VoiceCode Code => code;
}
