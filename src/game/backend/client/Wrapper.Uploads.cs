using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Backend;

// An upload that is held back is dropped, not queued: its changes stay marked and leave with the next one.
public static partial class Wrapper
{
    private const float UploadSpacing = 4;
    private const int EarlyUploadSize = Tools.MODIFIED_PROFILE_SIZE_LIMIT_ANDROID;
    private const float EarlyUploadSpacing = 5;
    private const int ArenaLineUp = 4;

    /// <summary>Game time at which the size of the pending changes last started an upload.</summary>
    public static float lastTimeUpdated;

    public static void UpdateAllData()
    {
        if (PrepareUpload(force: false))
        {
            BCWrapper.UpdateAllData();
        }
    }

    public static void UpdateModifiedData(bool force = false)
    {
        if (PrepareUpload(force))
        {
            BCWrapper.UpdateModifiedData();
        }
    }

    public static void UpdateIfAboveThreshold()
    {
        if (Time.Now - lastTimeUpdated >= EarlyUploadSpacing && Serialize.GetModifiedDataSize() >= EarlyUploadSize)
        {
            lastTimeUpdated = Time.Now;
            UpdateModifiedData();
        }
    }

    public static void UpdateBorrowedData(bool showLoading) => BCWrapper.UpdateBorrowedData(showLoading);

    public static void UpdateOwnedColors() => BCWrapper.UpdateOwnedColors();

    public static void AddGenericScore(string board, int score, string guildId = "", JsonData? extraData = null) =>
        BCWrapper.AddGenericScore(board, score, guildId, extraData);

    /// <summary>Without a successful load the records are blank, and uploading them would wipe the player's save.</summary>
    internal static bool MayUpload()
    {
        if (!Variables.successfulLoad)
        {
            UIPopup.ShowKey("UI_SAVEFAILED");
        }

        return Variables.successfulLoad;
    }

    private static bool PrepareUpload(bool force)
    {
        if (!MayUpload() || (!force && Time.Now - Variables.lastTimeUpdated < UploadSpacing))
        {
            return false;
        }

        if (UIFriendHQ.isShown)
        {
            UIFriendHQ.instance?.Node.Active = false;
        }

        var profile = Players.localPlayer;
        Variables.lastTimeUpdated = Time.Now;
        profile.pvpReady = profile.data.adventurers.Count(adventurer => adventurer.pvpSlot >= 0) >= ArenaLineUp;
        return true;
    }
}
