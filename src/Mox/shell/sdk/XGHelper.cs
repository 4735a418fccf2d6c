using Mox.Platform;

namespace GameTRD;

/// <summary>The outside service on the native side of the Android app.</summary>
public static class XGHelper
{
    /// <summary>Starts the service for an account. Off Android it does nothing.</summary>
    public static void Init(string accessID, string accessKey, string account) =>
        BaseHelper.Instance.AndroidVoidCall("XG_Init", accessID, accessKey, account);
}
