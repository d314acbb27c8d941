using Velmoria.Backend.BC;
using Velmoria.HQ;

namespace Velmoria.Backend;

/// <summary>The game's door to the backend. Each area adds its operations in a file of its own.</summary>
public static partial class Wrapper
{
    /// <summary>The reason codes that mean a lost connection or session, which signing in again can mend.</summary>
    private static readonly int[] OfflineReasons = [40303, 40304, 40306, 40356, 40365, 40426, 90001];

    /// <summary>How often a full disk is told of again while it stays full.</summary>
    private const double DiskFullSpacingSeconds = 300;

    private static double diskFullToldAt = double.NegativeInfinity;

    public static bool Authenticated() => true;

    /// <summary>Watch <see cref="Variables.loadCalls"/> and <see cref="Variables.serviceReady"/> for the outcome.</summary>
    public static void LoadAllData() => BCWrapper.LoadAllData();

    /// <summary>Called once when the headquarters starts, after its first timed update.</summary>
    public static void InitialLoad()
    {
        Restores.TellOnce();
        Functions.ShowMercenaryGoldNotification();
    }

    /// <summary>Runs the timed update, but only in the headquarters.</summary>
    public static void LocalTimedUpdate()
    {
        if (HQManager.instance is not null)
        {
            Functions.TimedUpdate();
        }
    }

    /// <summary>Where every failed game operation ends. The caller's callback gets the reason code as text.</summary>
    /// <param name="operation">The script or operation that failed, as the log names it: never anything that was sent with it.</param>
    public static void OnError(string operation, string error, int reasonCode, int status, Action<string>? onFail = null)
    {
        onFail?.Invoke(GetString(reasonCode));
        Log.Warning($"{operation} Failed | {status}  {reasonCode}  {error}");
        if (reasonCode == Online.Reason.DiskFull && Time.Real - diskFullToldAt >= DiskFullSpacingSeconds)
        {
            // Not the lost connection that it would otherwise look like: the player can mend this.
            diskFullToldAt = Time.Real;
            UI.UIPopup.ShowKey("SAFETY_DISKFULL");
        }

        if (OfflineReasons.Contains(reasonCode) && Variables.loginType != Variables.LoginType.NotSet)
        {
            Scheduler.instance?.noInternet?.Node.Active = true;
        }
    }
}
