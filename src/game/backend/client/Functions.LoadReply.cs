using Velmoria.UI;
using Velmoria.UI.Confirmation;

namespace Velmoria.Backend;

// What the load reply says to the screens rather than to the records: the versions for the version check and a word from the
// server (the friends go to their list in the friends' part).
public static partial class Functions
{
    internal static void TakeVersionFromLoad(JsonData source)
    {
        UIVersionCheck.version = source.Has("version_android") ? source.Text("version_android") : source.Text("version", UIVersionCheck.version);
        UIVersionCheck.versionCompare = source.Has("androidVersion") ? source.Int("androidVersion") : UIVersionCheck.versionCompare;
        UIVersionCheck.storePage = source.Text("storePage");
    }

    /// <summary>Shows the server's message once the village has loaded, when it is meant for everyone or for this account.</summary>
    internal static void ShowServerMessage(JsonData source, string? accountId)
    {
        if (source.Has("serverMessage") && (!source.Has("messageIds") || source.Text("messageIds").Split(',').Contains(accountId)))
        {
            var language = Data.Variables.language;
            var title = source.Text($"{language}Title", source.Text("messageTitle"));
            var message = source.Text($"{language}Message", source.Text("serverMessage"));
            Tools.AfterLoading(() => UIConfirmation.ShowMessage(message, title, true));
        }
    }
}
