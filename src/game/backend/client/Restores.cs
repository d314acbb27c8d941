using System.Globalization;
using Velmoria.UI;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Backend;

/// <summary>
/// What the game was brought back from as it started, which the player hears of once, in the headquarters: the spare copy of this
/// computer's own database, or the game's copy of an account that was no longer known where the player plays.
/// </summary>
public static class Restores
{
    public const string FromSpare = "UI_RESTORED_FROM_SPARE";
    public const string FromDeviceCopy = "UI_RESTORED_FROM_DEVICE";

    private static readonly List<(string Key, DateTimeOffset Made)> untold = [];

    /// <summary>Keeps a restore to tell of once the headquarters is there.</summary>
    public static void Note(string key, DateTimeOffset made) => untold.Add((key, made));

    /// <summary>Tells each restore that has not been told, with the time its copy was made, and forgets it.</summary>
    public static void TellOnce()
    {
        if (Device.RestoredFromSpare is { } made)
        {
            untold.Insert(0, (FromSpare, made));
            Device.RestoredFromSpare = null;
        }

        foreach (var (key, when) in untold)
        {
            UIPopup.ShowTitleAndText(GetText("UI_RESTORED_TITLE"), GetText(key).Replace("[TIME]", Moment(when)));
        }

        untold.Clear();
    }

    /// <summary>The player's own time of day, in figures that read the same in either language.</summary>
    private static string Moment(DateTimeOffset when) => when.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
