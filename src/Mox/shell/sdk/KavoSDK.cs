using Mox.Platform;

namespace GameCore;

/// <summary>
/// The publisher's SDK, which answers through the events "RECEIVE_SDK_JSON" and "RECEIVE_SDK_MSG". Off Android the
/// calls do nothing and the numbers are 0.
/// </summary>
public sealed class KavoSDK : Component
{
    /// <summary>Asks the player to log in. The text is not used.</summary>
    public static void Login(string? text = null) => BaseHelper.Instance.AndroidVoidCall("Kavo_Login");

    public static void Logout() => BaseHelper.Instance.AndroidVoidCall("Kavo_Logout");

    /// <summary>Asks the player to log in with another account.</summary>
    public static void SwitchLogin() => BaseHelper.Instance.AndroidVoidCall("Kavo_SwitchLogin");

    /// <summary>Tells the SDK that the player wants to leave.</summary>
    public static void Exit() => BaseHelper.Instance.AndroidVoidCall("Kavo_Exit");

    /// <summary>The number of the channel through which the app was distributed.</summary>
    public static int GetChannel() => BaseHelper.Instance.AndroidIntCall("Kavo_GetChannel");

    /// <summary>The publisher's number for the app.</summary>
    public static int GetAppID() => BaseHelper.Instance.AndroidIntCall("Kavo_GetAppID");

    public static int GetSubID() => BaseHelper.Instance.AndroidIntCall("Kavo_GetSubID");

    /// <summary>Reports the player's role data.</summary>
    public static void SubmitExtraData(string[]? texts) =>
        BaseHelper.Instance.AndroidVoidCall("Kavo_SubmitExtraData", texts ?? []);

    /// <summary>Does nothing on any platform.</summary>
    public static void SubmitExtraDataiOS(
        int dataType, string? roleID, string? roleName, string? roleLevel, string? roleCTS, string? serverID,
        string? serverName, string? moneyNum, string? vipLv, string? unionName, string? speciallySuit,
        string? extension)
    {
    }

    /// <summary>Does nothing on any platform.</summary>
    public static void SetBallVisiable(bool visible)
    {
    }

    /// <summary>Does nothing on any platform.</summary>
    public static void OpenCustomerService(string? serverID, string? serverName, string? roleID, string? roleName)
    {
    }
}
