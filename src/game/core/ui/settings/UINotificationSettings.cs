/*
 * Builds one switch for each NotificationType and ties it to a flag on the local player. Build
 * fills the dictionary of switches as it makes them, OnShown sets them from the flags, and a
 * change goes through UpdateValues, which writes the flag and cancels what is pending for a type
 * turned off.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Core.Scheduler;

namespace Velmoria.Settings;

/// <summary>The settings' page of notification switches.</summary>
public sealed class UINotificationSettings : Widget
{
    private readonly Dictionary<NotificationType, Toggle> switches = [];

    protected override Node Build() =>
        Kit.Column([.. Enum.GetValues<NotificationType>().Select(Switch), Kit.Text("SETTINGS_NOTIFY_NOTE", TextStyle.Caption.Centered).Tall(70)])
            .Named("Notifications").Spaced(10);

    protected override void OnShown()
    {
        foreach (var (type, toggle) in switches)
        {
            toggle.SetQuietly(Wanted(type));
        }
    }

    /// <summary>
    /// Returns a reference to the player's own field, so one mapping serves both the reading in
    /// OnShown and the assignment in UpdateValues. Types without a case share notifications_3.
    /// </summary>
    private static ref bool Wanted(NotificationType type)
    {
        var player = Players.localPlayer;
        switch (type)
        {
            case NotificationType.QuestComplete:
                return ref player.notifications_0;
            case NotificationType.NewAdventurers:
                return ref player.notifications_1;
            case NotificationType.ShopItems:
                return ref player.notifications_2;
            default:
                return ref player.notifications_3;
        }
    }

    private static void UpdateValues(NotificationType type, bool on)
    {
        SFX.PlaySFX("Checkbox");
        Wanted(type) = on;
        if (!on)
        {
            Scheduler.CancelPendingNotifications(type);
        }
    }

    private Node Switch(NotificationType type) =>
        Kit.Checkbox($"SETTINGS_NOTIFY_{type.ToKey()}", on => UpdateValues(type, on)).With(new PlaySFX()).OnCard().Grow()
            .Do<Toggle>(toggle => switches[type] = toggle);
}
