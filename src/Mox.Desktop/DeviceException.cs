namespace Mox.Desktop;

/// <summary>A device could not be opened. The message is for the player and says what to do about it.</summary>
internal sealed class DeviceException(string message) : Exception(message);
