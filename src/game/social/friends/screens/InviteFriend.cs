using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Friends;

/// <summary>The dialog in which the player invites another by display name.</summary>
public sealed class InviteFriend : Widget
{
    private const float Patience = 4;
    private const float Never = -100;

    private TextField playerName = null!;
    private float timeInvited = Never;

    public void Open()
    {
        Root.Active = true;
        playerName.Text = "";
        Input.Focus(playerName);
    }

    public void Close() => Root.Active = false;

    /// <summary>
    /// A second press while an invitation is on its way, for a few seconds at most, does nothing, so that it goes out once. A name
    /// refused here sends nothing, so the corrected name goes at once.
    /// </summary>
    public void Invite()
    {
        if (Time.Now - timeInvited < Patience)
        {
            return;
        }

        if (playerName.Text.Trim() == Players.localPlayer.user.displayName)
        {
            UIPopup.ShowKey("UI_FRIENDS_SELFINVITE");
            return;
        }

        timeInvited = Time.Now;
        Wrapper.InvitePlayer(playerName.Text, OnInviteSuccss, OnInviteFail);
    }

    /// <summary>The popup for a failed invitation, by the first word that its reason holds.</summary>
    public static string FailureKey(string reason) => reason switch
    {
        _ when reason.Contains(BCWrapper.AlreadyInvited, StringComparison.Ordinal) => "UI_FRIENDS_ALREADYINVITED",
        _ when reason.Contains(BCWrapper.AlreadyFriends, StringComparison.Ordinal) => "UI_FRIENDS_ALREADYFRIEND",
        _ when reason.Contains(BCWrapper.HasInvitation, StringComparison.Ordinal) => "UI_FRIENDS_HAVEINVITATION",
        _ when reason.Contains(BCWrapper.Ignored, StringComparison.Ordinal) => "UI_FRIENDS_IGNOREDINVITATION",
        _ => "UI_PLAYERNOTFOUND",
    };

    protected override Node Build() => Kit.Veil(
            Close,
            Kit.Panel(
                    "FRIENDS_INVITE_TITLE",
                    Close,
                    Kit.Text("FRIENDS_INVITE_TEXT", TextStyle.Body),
                    Kit.NameField("FRIENDS_INVITE_HINT").Ref(out playerName).Do<TextField>(field =>
                    {
                        field.MaxLength = 16;
                        field.Submitted += _ => Invite();
                    }),
                    Kit.Button("FRIENDS_INVITE_SEND", Invite, ButtonLook.Green).Named("FRIENDS_INVITE_SEND").OnKey(Key.Enter))
                .Spaced(22).Wide(820).Hug(Fit.Height).At(Anchor.Center))
        .Named("Invite Friend").Hidden();

    private void OnInviteSuccss()
    {
        timeInvited = Never;
        UIPopup.ShowKey("UI_INVITE_SENT");
        Close();
        FriendsList.UpdateFriends();
    }

    private void OnInviteFail(string reason)
    {
        timeInvited = Never;
        UIPopup.ShowKey(FailureKey(reason));
    }
}
