using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Localization;

namespace Velmoria.UI;

/// <summary>
/// The visit to a friend's headquarters: the player's own village takes the friend's places, decorations and walkers until the
/// player goes home. The friend's records stand in the player's lists meanwhile, flagged as the friend's, and go again at the end.
/// </summary>
public sealed class UIFriendHQ : Screen<UIFriendHQ>
{
    private bool showingFriend;
    private Label title = null!;
    private Node loading = null!;

    /// <summary>The friend whose headquarters the next visit shows. Forgotten when the visit ends.</summary>
    public static string userId { get; set; } = "";

    public static string displayName { get; set; } = "";

    public static bool isShown => instance is { Node.ActiveInScene: true };

    public void GoHome() => Close();

    /// <summary>Opens another player's headquarters over the player's own village; for the player's own, only the village shows.</summary>
    public static void Visit(string id, string name)
    {
        HQManager.instance?.Node.Active = true;
        if (id == Players.localPlayer.user.id)
        {
            return;
        }

        (userId, displayName) = (id, name);
        Panels.Open(PanelId.FriendHQ);
    }

    /// <summary>The reply has come: the village turns into the friend's.</summary>
    public void OnFriendLoaded()
    {
        if (!IsShown)
        {
            return;
        }

        showingFriend = true;
        HQBuilding.UpdateAllBuildings(friendHQ: true);
        PropDB.instance?.VisualizeFriendProps();
        AvatarSpawner.isFriend = true;
        HQManager.updateNavmesh = true;
        loading.Active = false;
    }

    protected override void OnShown()
    {
        title.Text = LocalizationManager.GetText("FRIENDHQ_TITLE").Replace("[FRIEND]", displayName);
        loading.Active = true;
        UIHQ.instance?.Node.Active = false;
        HQManager.ShowCaravanReady();
        if (userId != "")
        {
            Wrapper.LoadFriendHQ(userId, OnFriendLoaded);
        }
    }

    /// <summary>Ends the visit, also one whose reply has not come yet: a late reply is dropped, and changes nothing.</summary>
    protected override void OnHidden()
    {
        BCWrapper.CancelFriendHQ();
        AvatarSpawner.isFriend = false;
        var world = Players.localPlayer.data;
        world.adventurers.RemoveAll(adventurer => adventurer.friendHQ);
        world.gear.RemoveAll(item => item.friendHQ);
        if (showingFriend)
        {
            HQBuilding.UpdateAllBuildings(friendHQ: false);
            PropDB.instance?.VisualizeProps();
            HQManager.updateNavmesh = true;
        }

        showingFriend = false;
        UIHQ.instance?.Node.Active = true;
        HQManager.ShowCaravanReady();
        userId = displayName = "";
    }

    protected override Node Build() => Kit.Canvas(
            "Friend HQ Canvas",
            CanvasOrder.Hud,
            Kit.Row(
                    Kit.Icon("icons/friends/Friend", 64),
                    Kit.Label("", TextStyle.OnDark.Sized(34)).OneLine().Named("Visiting").Ref(out title),
                    Kit.Text("FRIENDHQ_LOADING", TextStyle.OnDark.Sized(26)).OneLine().Ref(out loading))
                .OnPill().Padded(new Insets(24, 10, 36, 14)).Spaced(14).Hug().At(Anchor.Top, 0, -28).With(new InputBlocker()),
            Kit.IconButton("icons/menu/Place", "FRIENDHQ_HOME", GoHome, ButtonLook.Green).Named("FRIENDHQ_HOME").OnKey(Key.Escape)
                .Padded(new Insets(28, 8, 34, 16)).Tall(Theme.ButtonHeight).Hug(Fit.Width).At(Anchor.BottomLeft, 28, 34));
}
