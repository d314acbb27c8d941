/*
 * Builds the node tree of the adventurers panel, with isTavern choosing the parts that differ
 * between the tavern and the player's roster. Build sets List beside the details, made of Person
 * and Sheet, and beside Nobody, which stands in when there is no one to show. Each helper returns
 * a node and, through Ref or an out parameter, stores the widgets whose content changes later, so
 * labels and icons start empty. Taps that concern an adventurer are wrapped in OnSelected, which
 * looks up the selection when the tap comes and not while the tree is built.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.UIFX;

namespace Velmoria.UI;

// Three columns: the list, the adventurer in person, and its sheet.
public sealed partial class UIAdventurers
{
    /// <summary>
    /// The list and the sheet have fixed widths; the person between them starts at 400 and grows
    /// into what the window leaves.
    /// </summary>
    private const float ListWidth = 560;
    private const float SheetWidth = 500;

    private readonly Showcase showcase = new();
    private readonly CostLabel initialCost = new(CostLabel.Gold, TextStyle.Outlined);
    private readonly CostLabel initialCostGems = new(CostLabel.Gems, TextStyle.Outlined);
    private readonly RatingMeter damageRating = RatingMeter.Damage(42);
    private readonly RatingMeter survivalRating = RatingMeter.Survival(42);
    private readonly GradeSeal rank = new(104);
    /// <summary>
    /// As tall as the row that Section lays out, 84, so the frame fills it exactly.
    /// </summary>
    private readonly ItemFrame affinity = new(84);

    /// <summary>
    /// These fields are assigned while Build runs, so nothing may read them earlier. Some stay null
    /// for good in one of the two modes, because only the chosen branch of each isTavern test is
    /// built: the tavern has no deathTimer, hideHead, recovery or canEvolve, and the roster has no
    /// refusal, hireForGold or hireForGems. Code that touches them must test isTavern first.
    /// </summary>
    private Rows<UIAdventurerEntry> entries = null!;
    private Rows<AttributeRow> stats = null!;
    private Rows<AbilityIcon> abilities = null!;
    private Rows<PassiveIcon> passives = null!;
    private ScrollView list = null!;
    private Slider levelSlider = null!;
    private Toggle hideHead = null!;
    private UITimer deathTimer = null!;
    private Image countIcon = null!, raceIcon = null!, roleIcon = null!, refusalIcon = null!;
    private Label title = null!, totalCount = null!, sortMode = null!, nobodyReason = null!;
    private Label adventurerName = null!, qualityText = null!, raceName = null!, roleName = null!;
    private Label level = null!, xp = null!, unspent = null!, commission = null!, loneAbility = null!, lonePassive = null!;
    private Node filters = null!, selectedDetails = null!, nobody = null!, upgradeAbility = null!, affinityGO = null!;
    private Node recovery = null!, away = null!, borrowed = null!, mercenaryBorder = null!, gearUpgrade = null!;
    private Node canEvolve = null!, reviveButton = null!, gemButtonGO = null!, refusal = null!;
    private Button hireForGold = null!, hireForGems = null!;
    private Label refusalReason = null!;

    protected override Node Build()
    {
        // Person and sheet share one node, so that selectedDetails can be switched as a whole
        // against nobody, its sibling that grows into the same space.
        var details = Kit.Row(Person().Wide(400).Grow(), Sheet().Wide(SheetWidth)).Named("Details").Spaced(24).Ref(out selectedDetails);
        var window = Kit.Window("", Close, Kit.Row(List().Wide(ListWidth), details.Grow(), Nobody().Grow().Ref(out nobody)).Spaced(24));
        // Relies on the order of children inside Kit.Window: the purse goes into whichever node
        // comes first there.
        window.Children[0].Add(new PursePill().Root);
        return window.RefTitle(out title).Named(isTavern ? "Tavern" : "Roster");
    }

    /// <summary>
    /// The key does two jobs, as the node's name and as the text shown on a tap, so changing it
    /// changes both.
    /// </summary>
    private static Node Tip(Node node, string key) => node.Named(key).Tappable(() => UIPopup.ShowKey(key));

    private static Node Marker(string icon, string key) =>
        Kit.Row(Kit.Icon(icon, 40), Kit.Text(key, TextStyle.OnDark.Sized(26)).OneLine()).OnPill().Spaced(8).Tall(56).Hug(Fit.Width);

    /// <summary>
    /// A caption over a row of fixed height. Since each section is equally tall, traits and
    /// affinity line up when Traits puts them side by side.
    /// </summary>
    private static Node Section(string key, params Node[] content) =>
        Kit.Column(Kit.Text(key, TextStyle.Caption).OneLine(), Kit.Row(content).Spaced(12).Tall(84)).Spaced(2);

    private Node List()
    {
        entries = new Rows<UIAdventurerEntry>(() => new UIAdventurerEntry(OnRowTapped), Kit.Column().Spaced(4).OneTextSize(AdventurerCard.NameLabel));
        // The lambda picks its tip at the tap, because the same roster panel turns into the
        // medical bay and back through onlyDead without being built again.
        var count = Kit.Row(Kit.Icon(null, 48).Ref(out countIcon), Kit.Label("", TextStyle.OnDark).OneLine().Ref(out totalCount))
            .Named("Count").OnPill().Spaced(10).Tall(66).Tappable(() => UIPopup.ShowKey(IsMedicalBay ? "ROSTER_FALLEN_TIP" : "ROSTER_BEDS_TIP"));
        // Opens and closes the sort bar, which is built hidden below; sortMode shows the current
        // order even while the bar is closed.
        var sort = Kit.Button(ToggleFilters, ButtonLook.Wood,
            Kit.Icon("icons/ui/sort", 40), Kit.Label("", TextStyle.Outlined.Sized(28)).OneLine().Ref(out sortMode));
        return Kit.Column(
            Kit.Row(count, sort.Named("Sort").Tall(72).Grow()),
            new SortBar(OnSorted).Root.Hidden().With(new OpenFX { bounce = false }).Ref(out filters),
            Kit.Column(Kit.Scroll(entries).Grow().Ref(out list)).OnInset().Padded(10).Grow(),
            isTavern
                ? Kit.Button("UI_REFRESH", ToggleRefresh, ButtonLook.Cool).Holding(new UIFreeRefresh())
                : Kit.Button("ROSTER_TALLY", () => Panels.Open(PanelId.AbilityTally), ButtonLook.Cool)).Spaced(10);
    }

    /// <summary>
    /// In the tavern the button is null instead of a node, since a way to the tavern would lead
    /// back to the same panel.
    /// </summary>
    private Node Nobody() =>
        Kit.Column(
                Kit.Icon(isTavern ? "hq/buildings/Tavern" : "hq/buildings/Hut0", 380),
                Kit.Label("", TextStyle.Body.Sized(34).Centered).Wide(760).Ref(out nobodyReason),
                isTavern ? null : Kit.Button("ROSTER_VISIT_TAVERN", VisitTavern, ButtonLook.Green).Hug(Fit.Width))
            .Named("Nobody").Spaced(30).Aligned(Align.Center);

    private void VisitTavern()
    {
        Close();
        Panels.Open(PanelId.Tavern);
    }

    /// <summary>
    /// From top to bottom: role and race, the figure with its overlays, the level bar and the
    /// buttons. The overlays are placed by hand from the top edge: the name at 14, the quality at
    /// 68 and, in Belongings, the markers at 112. The quality is 40 high and so ends at 108, just
    /// above the markers; moving one of them means checking the others.
    /// </summary>
    private Node Person() =>
        Kit.Column(
            Kit.Row(
                Chip(out roleIcon, out roleName).Named("Role").Tappable(OnSelected(RoleTooltip)).Grow(1.2f),
                Chip(out raceIcon, out raceName).Named("Race").Tappable(OnSelected(ShowRaceInfo)).Grow()).Spaced(8).Tall(76),
            showcase.Root.Grow().Holding(
                Kit.Label("", TextStyle.Title).Named("Name").OneLine().Sized(540, 56).At(Anchor.Top, 0, -14).Ref(out adventurerName),
                Kit.Label("", TextStyle.Outlined.Sized(28)).Named("Quality").OneLine().Sized(240, 40).At(Anchor.Top, 0, -68)
                    .Ref(out qualityText).Tappable(OnSelected(adv => General.ShowQualityTooltip(adv.quality))),
                isTavern ? Refusal() : Belongings(),
                Device.IsDeveloper ? Kit.RoundButton("icons/ui/info", OnSelected(DebugAvatar), ButtonLook.Cool, 48).At(Anchor.TopLeft) : null),
            Kit.Row(
                Kit.Label("", TextStyle.Heading.Sized(32)).OneLine().Ref(out level),
                Kit.Bar(Theme.Gold, 38).Grow().Ref(out levelSlider)
                    .Holding(Kit.Label("", TextStyle.Outlined.Sized(26)).OneLine().Fill().Unmirrored().Ref(out xp))).Tall(48),
            isTavern ? HiringButtons() : RosterButtons()).Spaced(10);

    /// <summary>
    /// Hands its icon and label back through out parameters, so that one builder can serve the role
    /// and the race, each with fields of its own.
    /// </summary>
    private static Node Chip(out Image icon, out Label name) =>
        Kit.Row(Kit.Icon(null, 54).Ref(out icon), Kit.Label("", TextStyle.Strong).OneLine().Ref(out name))
            .OnCard().Padded(new Insets(14, 4, 14, 8)).Spaced(10).Wide(200);

    /// <summary>What lies over the figure of an adventurer of one's own: its gear, and word of where it is.</summary>
    private Node Belongings() =>
        new Node("Belongings",
            UIAdventurerGear.Create().Fill(new Insets(20, 116, 20, 96)),
            Kit.Column(
                Kit.Row(Kit.Icon("icons/ui/clock", 42), UITimer.Create(TextStyle.OnDark).Ref(out deathTimer))
                    .Named("Recovery").OnPill().Spaced(8).Tall(56).Hug(Fit.Width).Ref(out recovery).Do(_ => deathTimer.uiAdventurers = this),
                Marker("icons/ui/away", "ROSTER_ONQUEST").Ref(out away),
                Marker("icons/ui/borrowed", "ROSTER_BORROWED").Tappable(OnSelected(AdventurerBorrowedTooltip)).Ref(out borrowed),
                Marker("icons/ui/gold", "ROSTER_MERCENARY").Ref(out mercenaryBorder))
                .Spaced(4).Wide(330).Hug(Fit.Height).At(Anchor.Top, 0, -112),
            Kit.Row(Kit.Checkbox(null, ToggleHideHead).Ref(out hideHead).With(new PlaySFX()).Named("ROSTER_HELMET")
                    .Holding(Kit.Text("ROSTER_HELMET", TextStyle.Outlined.Sized(26)).OneLine()).Spaced(8))
                .Hug().At(Anchor.BottomLeft, 22, 22),
            Tip(Kit.Row(Kit.Text("ROSTER_BETTERGEAR", TextStyle.Outlined.Sized(26)).OneLine(), Kit.Icon("icons/ui/upgrade", 48)), "UI_CANUPGRADE")
                .Spaced(6).Tall(56).Hug(Fit.Width).At(Anchor.BottomRight, -22, 22).Ref(out gearUpgrade)).Fill();

    /// <summary>
    /// The gem button is stored twice, once as a plain node and once as a Button, so that it can be
    /// handled as a part of the layout or as a control. The cost labels are fields made with the
    /// panel and are only placed here.
    /// </summary>
    private Node HiringButtons() =>
        Kit.Row(
            Kit.Button(HireGems, ButtonLook.Gold, Kit.Text("UI_HIRE", TextStyle.Outlined).OneLine(), initialCostGems)
                .Named("Hire For Gems").Grow().Ref(out gemButtonGO).Ref(out hireForGems),
            Kit.Button(Hire, ButtonLook.Green, Kit.Text("UI_HIRE", TextStyle.Outlined).OneLine(), initialCost)
                .Named("Hire For Gold").Grow(1.4f).Ref(out hireForGold))
            .Spaced(10);

    /// <summary>Why the hire buttons are grey, on a pill at the candidate's feet.</summary>
    private Node Refusal() =>
        Kit.Row(Kit.Icon(null, 40).Ref(out refusalIcon), Kit.Label("", TextStyle.OnDark.Sized(26)).OneLine().Ref(out refusalReason))
            .Named("Refusal").OnPill().Spaced(8).Tall(56).Hug(Fit.Width).At(Anchor.Bottom, 0, 22).Ref(out refusal);

    /// <summary>
    /// Fire and Revive open a question first; the deed follows from the confirmation. Evolve and
    /// Revive are kept in fields and share the width that Fire leaves.
    /// </summary>
    private Node RosterButtons() =>
        Kit.Row(
            Kit.Button("UI_FIRE", ShowFireConfirm, ButtonLook.Red).Wide(220),
            Kit.Button("UI_EVOLVE", ShowEvolve, ButtonLook.Green).Grow().Ref(out canEvolve),
            Kit.Button("UI_REVIVE", ShowReviveConfirm, ButtonLook.Green).Grow().Ref(out reviveButton)).Spaced(10);

    private Node Sheet()
    {
        // Has to be assigned before the column below is put together, which takes stats in as a
        // child. Each row gets AddStat as its callback.
        stats = new Rows<AttributeRow>(() => new AttributeRow(AddStat), Kit.Column().Spaced(0).OnInset().Padded(new Insets(16, 10)));
        return Kit.Column(
            Ratings(),
            Kit.Column(
                Kit.Row(
                    Tip(Kit.Text("ROSTER_ATTRIBUTES", TextStyle.Caption).OneLine(), "ROSTER_ATTRIBUTES_TIP").Grow(),
                    Kit.Label("", TextStyle.Caption.In(Theme.GoodInk).AtEnd).OneLine().Ref(out unspent)),
                stats).Spaced(2),
            Abilities(),
            Traits(),
            Tip(Kit.Fact("ROSTER_COMMISSION", out commission), "ROSTER_COMMISSION_TIP")).Named("Sheet").Spaced(12);
    }

    /// <summary>
    /// The rank is worked out from the adventurer at the tap, not taken from the seal, so the
    /// tooltip does not depend on what the seal last showed.
    /// </summary>
    private Node Ratings() =>
        Kit.Row(
            Kit.Column(Rating("ROSTER_DAMAGE", damageRating), Rating("ROSTER_SURVIVAL", survivalRating)).Spaced(8).Aligned(Align.Center).Grow(),
            rank.Root.Tappable(OnSelected(adv => RankingTooltip(DataRankings.GetRank(adv))))).Spaced(12).Tall(110);

    /// <summary>
    /// The tip's key is derived from the caption's: ROSTER_DAMAGE leads to ROSTER_DAMAGE_TIP, so a
    /// new rating needs both texts.
    /// </summary>
    private static Node Rating(string key, RatingMeter meter) =>
        Tip(Kit.Row(Kit.Text(key, TextStyle.Strong).OneLine().Wide(140), meter.Root.Grow()).Spaced(4), $"{key}_TIP");

    private Node Abilities()
    {
        // Numbered supplies each icon's place, which OnAbilityClicked uses as an index into the
        // role's abilities. The icons must therefore be shown in the role's order.
        abilities = Numbered(tap => new AbilityIcon(onTap: tap), OnAbilityClicked);
        var learn = Kit.Button(() => Panels.Open(PanelId.AbilityUpgrade), ButtonLook.Gold,
            Kit.Icon("icons/ui/upgrade", 44).With(new AttentionGrabber()), Kit.Text("ROSTER_LEARN", TextStyle.Outlined).OneLine());
        upgradeAbility = learn.Named("Upgrade").Padded(new Insets(18, 4, 22, 14));
        return Section("ROSTER_ABILITIES", abilities, upgradeAbility, Kit.Label("", TextStyle.Strong).OneLine().Grow().Ref(out loneAbility));
    }

    /// <summary>
    /// Affinity is stored with its whole section, so that hiding affinityGO takes the caption away
    /// along with the frame.
    /// </summary>
    private Node Traits()
    {
        passives = Numbered(tap => new PassiveIcon(onTap: tap), OnPassiveClicked);
        return Kit.Row(
            Section("ROSTER_TRAITS", passives, Kit.Label("", TextStyle.Strong).OneLine().Grow().Ref(out lonePassive)).Grow(),
            Section("ROSTER_AFFINITY", affinity.Root.Named("Affinity").Tappable(OnSelected(WeaponAffinityTooltip))).Ref(out affinityGO));
    }

    /// <summary>A row of icons, each of which reports its place when tapped.</summary>
    private Rows<T> Numbered<T>(Func<Action, T> create, Action<Adventurers.Adventurer, int> onTap)
        where T : Widget
    {
        var row = Kit.Row().Aligned(Align.Start).Spaced(10);
        return new Rows<T>(
            () =>
            {
                // Counts the icons already in the row, before the new one joins it: the first gets
                // 0, the second 1. It has to be read here and held in a local; read inside the tap
                // handler, a row of three would report 3 for each icon. This rests on Rows adding
                // the icon after the factory returns and keeping the order.
                var index = row.Children.Count;
                return create(OnSelected(adv => onTap(adv, index)));
            },
            row);
    }
}
