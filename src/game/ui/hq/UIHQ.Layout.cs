/*
 * Lays out the headquarters' HUD: the ostrel's plate and purse at the top, the boost timers, the
 * menus around the edges, and a separate canvas for the reset windows. Build calls the helpers
 * below, which make the nodes and store in fields those that change later. UpdateInfo then writes
 * level, experience and timers each second, CountBadges fills badges and the login icon, and the
 * state setter changes the move button. Parts passed through AwayWhileMoving are gathered in
 * hideOnMove, which that setter hides in move mode and shows again afterwards.
 */
using Velmoria.Art;
using Velmoria.Debugging;
using Velmoria.Tutorials;
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class UIHQ
{
    /// <summary>
    /// Offsets run right and up from the anchor, so parts at the top or right edge take this gap as
    /// a negative number: the ostrel's plate stands at 28, -22.
    /// </summary>
    private const float Margin = 28;
    /// <summary>
    /// Also used to place neighbours: the social menu stands at -28 - 128 - 46 = -202, which leaves
    /// room for the column of rewards at its right.
    /// </summary>
    private const float Tile = 128;

    private readonly UIMenuParent menuParent = new();
    /// <summary>
    /// Filled while Build runs and switched as a whole by the state setter. A node that other code
    /// hides for its own reasons should not be added itself, because leaving move mode would show
    /// it again; the forge button is therefore covered through the menu around it.
    /// </summary>
    private readonly List<Node> hideOnMove = [];
    private BoostTimer goldBoost = null!, xpBoost = null!, timeBoost = null!;
    private Label level = null!, ostrelName = null!, sliderValue = null!, playerGold = null!, playerGems = null!;
    private Label treasureTimer = null!, moveLabel = null!;
    private Slider xpSlider = null!;
    private Image loginRep = null!, moveImage = null!;
    private Button moveButton = null!;
    private Node ostrelRewardButton = null!, forgeButton = null!, moveHint = null!, deleteProp = null!, changePropShape = null!;

    /// <summary>
    /// BuildMenu is not put away as a whole, because its move button is the way out of move mode.
    /// The hint can use the bottom left corner, since the main menu has left it by the time the
    /// hint appears.
    /// </summary>
    protected override Node Build() => new Node(
        "HUD",
        Kit.Canvas(
            "HUD Canvas",
            CanvasOrder.Hud,
            new SelectionPointer(),
            OstrelPlate().At(Anchor.TopLeft, Margin, -Margin + 6),
            Purse().Hug().At(Anchor.TopRight, -Margin, -Margin),
            AwayWhileMoving(Notices()).Hug().At(Anchor.TopLeft, Margin, -164),
            AwayWhileMoving(RewardsMenu()).Hug().At(Anchor.TopRight, -Margin, -140),
            AwayWhileMoving(SocialMenu()).Hug().At(Anchor.TopRight, -Margin - Tile - 46, -140),
            AwayWhileMoving(MainMenu()).Hug().At(Anchor.BottomLeft, Margin, Margin + 6),
            BuildMenu().Hug().At(Anchor.BottomRight, -Margin, Margin + 6),
            MoveHint().Hug().At(Anchor.BottomLeft, Margin, Margin + 14).Hidden().Ref(out moveHint),
            Device.IsDeveloper ? AwayWhileMoving(DeveloperButtons()).Hug().At(Anchor.Top, 0, -130) : null).With(menuParent),
        Kit.Canvas("Reset Canvas", CanvasOrder.Reset, ResetPanels()),
        Device.IsDeveloper ? ReporterButton() : null).Fill();

    /// <summary>The developer's issue report, on a canvas of its own that the mine puts away while it runs.</summary>
    private Node ReporterButton() =>
        Kit.Canvas(
                "Bug Reporter Canvas",
                CanvasOrder.Hud,
                AwayWhileMoving(Kit.MenuButton("icons/menu/Letter", "HUD_REPORT", BugReporter.ToggleReporter, Tile).Named("HUD_REPORT"))
                    .At(Anchor.Left, Margin, -60))
            .Do<Canvas>(canvas => menuParent.bugreporterCanvas = canvas);

    /// <summary>
    /// The badge belongs to notifications, so CountBadges can change it without knowing which
    /// button carries it. Without a badge, Holding receives null.
    /// </summary>
    private static Node Opens(PanelId panel, string icon, string key, Badge? badge = null, float size = Tile) =>
        Kit.MenuButton(icon, key, () => Panels.Flip(panel), size).Holding(badge?.Root);

    /// <summary>
    /// The left padding of 58 keeps the figures clear of the icon that sits across the edge.
    /// endRoom does the same at the other end: gems take 74 to make room for the plus sign of 68,
    /// gold only 26.
    /// </summary>
    private static Node Counter(string icon, float width, float endRoom, out Label amount) =>
        Kit.Row(Kit.Label("", TextStyle.OnDark.Sized(34).AtEnd).OneLine().Grow().Ref(out amount))
            .OnPill().Padded(new Insets(58, 4, endRoom, 6)).Sized(width, 64).Holding(Kit.Icon(icon, 82).Astride(Anchor.Left, 10));

    private static Node MoveHint() =>
        Kit.Row(Kit.Icon("icons/menu/Move", 52), Kit.Text("HUD_MOVE_HINT", TextStyle.OnDark).OneLine())
            .OnPill().Padded(new Insets(26, 16, 36, 18));

    /// <summary>
    /// The panel is flipped first and the tab chosen after it. The shop's OnShown refreshes the
    /// buildings but selects no tab, so without the second step it would keep the page it had last.
    /// With no shop instance the choice is skipped.
    /// </summary>
    private static void OpenShop(Action<UIBuildingsShop> chooseTab)
    {
        Panels.Flip(PanelId.BuildingShop);
        if (UIBuildingsShop.instance is { } shop)
        {
            chooseTab(shop);
        }
    }

    /// <summary>
    /// Hands the same node back, so the call can wrap a part in the middle of the layout.
    /// </summary>
    private Node AwayWhileMoving(Node part) => part.Do(hideOnMove.Add);

    /// <summary>
    /// The pill is 470 wide at the right of a plate of 534, which leaves 64 at the left: half of
    /// the medal's 128 stands out beyond the pill, and the padding of 72 keeps the name and bar
    /// clear of the other half.
    /// </summary>
    private Node OstrelPlate() => new Node(
        "Ostrel",
        Kit.Column(
                Kit.Row(
                    Kit.Label("", TextStyle.OnDark.Sized(30)).OneLine().Grow().Ref(out ostrelName),
                    Kit.Icon(null, 36).Named("Login").Ref(out loginRep)).Spaced(6).Tall(40),
                Kit.Bar(Theme.Go, 36).Ref(out xpSlider)
                    .Holding(Kit.BarFigures(24).Fill().Unmirrored().Ref(out sliderValue)))
            .OnPill().Padded(new Insets(72, 9, 38, 12)).Spaced(2).Sized(470, 102).At(Anchor.Right),
        Kit.Medal(128, TextStyle.Outlined.Sized(50), out level, margin: 20).At(Anchor.Left))
        .Sized(534, 128).Tappable(() => Panels.Flip(PanelId.Profile));

    /// <summary>
    /// Gold and gems are written through Follows and not by UpdateInfo, so code that spends them,
    /// such as the shop's Buy, changes the profile and leaves the labels alone.
    /// </summary>
    private Node Purse() => Kit.Row(
        Counter(CostLabel.Gold, 290, 26, out playerGold).Named("Gold").With(new InputBlocker())
            .With(new Follows<long>(() => Profile.gold, gold => playerGold.Text = $"{gold:n0}")),
        Counter(CostLabel.Gems, 260, 74, out playerGems).Named("UI_GEMSHOP").Tappable(() => Panels.Flip(PanelId.GemShop))
            .With(new Follows<int>(() => Profile.gems, gems => playerGems.Text = $"{gems}"))
            .Holding(Kit.RoundSign("icons/ui/plus", ButtonLook.Green, 68).At(Anchor.Right, 4)),
        Kit.RoundButton("icons/ui/settings", () => Panels.Flip(PanelId.Settings), ButtonLook.Wood, 84).Named("UI_SETTINGS")).Spaced(46);

    /// <summary>
    /// The three timers are kept in fields because UpdateInfo passes them their remaining seconds.
    /// The reward button starts hidden, and OnCreated hands its node to HQManager.
    /// </summary>
    private Node Notices() => Kit.Column(
        goldBoost = new BoostTimer("icons/offers/gold-boost", "Gold Boost", menuParent.BoostTooltip_Gold),
        xpBoost = new BoostTimer("icons/offers/xp-boost", "XP Boost", menuParent.BoostTooltip_XP),
        timeBoost = new BoostTimer("icons/ui/clock", "Time Boost", menuParent.BoostTooltip_Time),
        Kit.Row(Kit.MenuButton("icons/menu/Gift", "HUD_LEVELREWARD", GetOstrelReward, Tile).Named("UI_LEVELREWARD")
                .Do(button => button.Children[0].With(new AttentionGrabber())))
            .Aligned(Align.Start).Hidden().Ref(out ostrelRewardButton));

    private static Node AdviceButton() =>
        Kit.MenuButton(Figure.Head().Do<Figure>(face => face.Show(GuideLook.Pip)), "HUD_ADVICE", () => Guide.instance?.ShowAdvice(), Tile);

    /// <summary>
    /// Welcome passes the calendar's badge on to the calendar, so CountBadges leaves that one out.
    /// </summary>
    private Node RewardsMenu() => Kit.Column(
        Opens(PanelId.DailyReward, "icons/menu/Calendar", "HUD_CALENDAR", notifications.dailyReward).Named("UI_DAILYREWARDS"),
        Opens(PanelId.Achievements, "icons/menu/Trophy", "HUD_ACHIEVEMENTS", notifications.unclaimedAchievement).Named("UI_ACHIEVEMENTS"),
        Opens(PanelId.Leaderboards, "icons/menu/Boards", "HUD_BOARDS"),
        Opens(PanelId.TreasureTrove, "icons/menu/Trove", "HUD_TROVE", notifications.keys).Named("UI_TREASURETROVE").Holding(
            Kit.Row(Kit.Label("", TextStyle.OnDark.Sized(22).Centered).OneLine().Caption().Grow().Ref(out treasureTimer))
                .OnPill().Padded(new Insets(8, 2)).Sized(Tile + 8, 38).Astride(Anchor.Bottom, 0, -34))).Spaced(34);

    private Node SocialMenu() => Kit.Column(
        Opens(PanelId.Friends, "icons/menu/Friends", "HUD_FRIENDS", notifications.friends).Named("FRIENDS_TITLE"),
        Opens(PanelId.Mercenaries, "icons/menu/Mercenaries", "HUD_MERCENARIES", notifications.mercenaryGold).Named("UI_MERCENARY_TITLE"),
        AdviceButton()).Spaced(34);

    /// <summary>
    /// UpdateInfo shows the forge button only while the player owns a forge, which is why it alone
    /// is stored here.
    /// </summary>
    private Node MainMenu() => Kit.Row(
        Opens(PanelId.QuestMap, "icons/menu/Map", "HUD_MAP", size: 176).Named("MAP_TITLE"),
        Opens(PanelId.ActiveQuests, "icons/menu/Quests", "HUD_QUESTS", notifications.completeQuest),
        Opens(PanelId.Roster, "icons/menu/Roster", "HUD_ROSTER", notifications.adventurerUpgrade).Named("UI_YOURADVENTURERS"),
        Opens(PanelId.Tavern, "icons/menu/Tavern", "HUD_TAVERN").Named("BUILDING_TAVERN"),
        Kit.MenuButton("icons/menu/Infirmary", "HUD_INFIRMARY", OpenDeadAdventurers.OpenDead, Tile).Named("BUILDING_MEDICALBAY"),
        Opens(PanelId.GearShop, "icons/menu/Shop", "HUD_SHOP"),
        Opens(PanelId.Resources, "icons/menu/Stores", "HUD_RESOURCES"),
        Opens(PanelId.Forge, "icons/menu/Forge", "HUD_FORGE").Ref(out forgeButton),
        Opens(PanelId.Guild, "icons/menu/Guild", "HUD_GUILD", notifications.guild)).Aligned(Align.Start, Align.End).Spaced(18);

    /// <summary>
    /// The first two buttons are wrapped one by one so that the rest stays in move mode. Removing
    /// and reshaping start hidden: OnPropSelected shows the first for a selected decoration, and
    /// the second only if it has shapes.
    /// </summary>
    private Node BuildMenu() => Kit.Row(
        AwayWhileMoving(Kit.MenuButton("icons/menu/Build", "HUD_BUILD", () => OpenShop(shop => shop.SelectBuildings()), Tile)),
        AwayWhileMoving(Kit.MenuButton("icons/menu/Decorate", "HUD_DECORATE", () => OpenShop(shop => shop.SelectProps()), Tile)),
        Kit.MenuButton("icons/menu/Remove", "HUD_REMOVE", UIProps.DeleteProp, Tile).Hidden().Ref(out deleteProp),
        Kit.MenuButton("icons/menu/Reshape", "HUD_RESHAPE", UIProps.ChangePropShape, Tile).Hidden().Ref(out changePropShape),
        Kit.MenuButton("icons/menu/Move", "HUD_MOVE", ToggleMove, Tile).Ref(out moveLabel).Ref(out moveButton)
            .Do(button => button.Children[0].Ref(out moveImage).Do<Image>(image => image.Color = moveTint))).Spaced(18);

    /// <summary>
    /// Build adds these only on a developer's device; the handlers change the live profile
    /// directly.
    /// </summary>
    private Node DeveloperButtons() => Kit.Row(
        Kit.Button("HUD_DEV_LEVEL", IncreaseLevel, ButtonLook.Wood),
        Kit.Button("HUD_DEV_XP", IncreaseXP, ButtonLook.Wood),
        Kit.Button("HUD_DEV_GOLD", IncreaseGold, ButtonLook.Wood));

    /// <summary>The time that a boost has left, hidden while there is none. A tap explains the boost.</summary>
    private sealed class BoostTimer(string icon, string name, Action explain) : Widget
    {
        private Label timer = null!;

        public void Show(int seconds, bool permanent = false)
        {
            // The last second still shows, and zero hides the whole pill. A call with 90 shows it
            // with the formatted time; a following call with 0 hides it and leaves the old text in
            // place unseen.
            Root.Active = seconds >= 1;
            if (permanent)
            {
                timer.SetKey("HUD_PERMANENT");
            }
            else if (Root.Active)
            {
                timer.Text = Tools.ToTime(seconds);
            }
        }

        protected override Node Build() =>
            Kit.Row(Kit.Label("", TextStyle.OnDark.Sized(26).Centered).OneLine().Grow().Ref(out timer))
                .Named(name).OnPill().Padded(new Insets(66, 2, 18, 4)).Sized(236, 52).Tappable(explain)
                .Holding(Kit.Icon(icon, 66).At(Anchor.Left, -2, 2));
    }
}
