using Velmoria.Backend;
using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.Optimization;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>The controller of the headquarters. Its node is the whole world, which screens that fill the window put away.</summary>
public sealed class HQManager : Singleton<HQManager>
{
    private const float PassSeconds = 0.25f;
    private const float LootPause = 2;

    /// <summary>An ostrel level reward is waiting.</summary>
    public static bool shouldCollectReward;

    /// <summary>Something has appeared, moved or gone, so the walls and the walking grid are out of date.</summary>
    public static bool updateNavmesh;

    public required Camera hqCamera;
    public required TouchCamera touchCamera;

    /// <summary>Together these show that the caravan has something on offer.</summary>
    public Node[] caravanReady = [];

    // Handed over by the screens that own them.
    public Node? ostrelRewardButon;

    private bool isMove;
    private float timeLooted;

    public static bool caravanEnabled { get; private set; }

    public static bool inMoveMode => UIHQ.instance?.state == UIHQ.State.Move;

    public static void TogglePopup(HQBuilding building)
    {
        if (instance is not null)
        {
            UIBuildingPopup.building = building;
            Panels.Open(PanelId.BuildingPopup);
        }
    }

    public static void Focus(Node target) => instance?.touchCamera.LookAt(target.WorldPosition);

    /// <summary>The ground in the middle of the window; the zero point when that is beyond the ground.</summary>
    public static Vector2 GetGridFocusPos() =>
        instance?.hqCamera.Node.WorldPosition is { } middle && Village.Ground.Contains(middle) ? middle : Vector2.Zero;

    public static void ToggleCaravan(bool on)
    {
        if (instance is not null)
        {
            caravanEnabled = on;
            ShowCaravanReady();
        }
    }

    /// <summary>The caravan's gift is the player's own, so a friend's village, visited, shows none.</summary>
    public static void ShowCaravanReady()
    {
        if (instance is not null)
        {
            Tools.ToggleList(instance.caravanReady, caravanEnabled && !UIFriendHQ.isShown);
        }
    }

    public static void ToggleClickableIcons(bool on) => HQBuilding.buildings.ForEach(building => building.clickableIcon?.Active = on);


    public void LootMercenaryGold()
    {
        RaycastBlocker.StaticBlock();
        if (Time.Now - timeLooted >= LootPause)
        {
            timeLooted = Time.Now;

            if (Players.localPlayer.mercenaryGold > 0)
            {
                Wrapper.LootMercenaryGold();
            }
        }
    }

    protected override void OnCreated()
    {
        caravanEnabled = false;
        DataAvatar.FindLibraries();
        Wrapper.LocalTimedUpdate();
        Wrapper.InitialLoad();
    }

    protected override void OnShown() => StartRoutine(UpdateInfo());

    protected override void OnHidden() => Stage.HoldsScenery = false;

    // The village's passers-by and smoke hold still behind a window, where nobody watches them.
    protected override void OnAfterFrames() => Stage.HoldsScenery = Notifications.IsWindowOpen;

    protected override void OnStarted()
    {
        Functions.UpdateOstrelRewards(Backend.Variables.lastOstrelReward);
    }

    private static void ShowNotices(UIHQ hud)
    {
        if (UIHQ.showPleaseReview)
        {
            hud.ShowLeaveReview();
        }

        if (UIHQ.showColorUnlocked)
        {
            UIHQ.showColorUnlocked = false;
            UIPopup.ShowKey("NOTIFICATION_COLORUNLOCKED");
        }
    }

    /// <summary>Does what others have only flagged, so that work asked for many times between two passes is done once.</summary>
    private IEnumerator<Wait> UpdateInfo()
    {
        while (true)
        {
            do
            {
                yield return Wait.Seconds(PassSeconds);
            }
            while (Initializer.isLoading);

            if (UIHQ.instance is { } hud)
            {
                ShowNotices(hud);
            }

            if (updateNavmesh)
            {
                yield return Wait.Frame;
                HQWall.MakeRoom();
                NavmeshGenerator.UpdateNavmesh();
                updateNavmesh = false;
            }

            if (isMove != inMoveMode)
            {
                isMove = inMoveMode;
                ToggleClickableIcons(!isMove);
            }

            ostrelRewardButon?.Active = shouldCollectReward;
        }
    }
}
