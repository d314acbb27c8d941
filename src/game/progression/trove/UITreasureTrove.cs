using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The treasure trove.</summary>
public sealed partial class UITreasureTrove
{
    /// <summary>Starts a new key day with a new pattern, empty key holes and no keys.</summary>
    public static void ResetTrove(bool forced)
    {
        // TODO: unless forced, wait for an open trove to close; redraw it afterwards.
        var profile = Players.localPlayer;
        profile.keyTimeStamp = Backend.Variables.timeOnServer.ToUTCDate().StartOfDay().UnixMilliseconds() / 1000;
        profile.keyPattern = [Rng.Range(0, 2), Rng.Range(0, 4), Rng.Range(0, 6), Rng.Range(0, 8)];
        profile.keyPlacements = new int[Tools.KEY_LIMIT];
        profile.keys = 0;
        UIHQ.UpdateNotifications();
    }
}
