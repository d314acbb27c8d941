/*
 * Holds the guide's script as data: the steps of the first lesson, the advice list in order of
 * priority, and the line spoken after the mine. FirstRun's mine step calls MineDone with lastMine
 * when it is shown, not when the list is built, so lastMine must be set before the lesson gets
 * there; until then it stands for a run that gave nothing. In Advices the first entry whose rule
 * holds wins, which is why the _NoGold entries come late: saving up is suggested only when nothing
 * above applies.
 */
using Velmoria.Localization;
using Velmoria.Minigame;
using static Velmoria.Data.Buildings;
using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tutorials;

/// <summary>The lesson of a new ostrel, from its name to its first party on the road, and the guide's advice.</summary>
public static class FirstSteps
{
    /// <summary>What the last run in the mine gave: whether the party's road got shorter, and the kinds of card turned.</summary>
    public static MineSpoils lastMine = new(false, new HashSet<RewardCards.Kind>());

    /// <summary>What the guide says of each kind of card, once, in this order.</summary>
    private static readonly (string Key, RewardCards.Kind[] Cards)[] CardLines =
    [
        ("TUTORIAL_MINEDONE_PURSE", [RewardCards.Kind.Gold, RewardCards.Kind.Gems]),
        ("TUTORIAL_MINEDONE_FIND", [RewardCards.Kind.Gear]),
        ("TUTORIAL_MINEDONE_WISER", [RewardCards.Kind.OstrelXP]),
    ];

    /// <summary>
    /// Steps run in list order, and each ends in its own way: a click on the blocker, a press on a
    /// cloned target, a panel opened by its focus, or a stepEvent, counted up to eventCount (four
    /// hires here). Targets are found by control name, so renaming a control such as "Running
    /// Quest" breaks its step. Steps with resumable = false send a closed lesson back: one closed
    /// during the minigame passes over the wait and TUTORIAL_MINE to TUTORIAL_PICKQUEST, whose
    /// panel is opened again. Keep a resumable step ahead of each such run, and blocker = false
    /// where the player must use the screen freely.
    /// </summary>
    public static readonly Tutorial FirstRun = new("first-run",
    [
        new() { descriptionKey = "TUTORIAL_WELCOME", blockerClickNext = true, bubbleAt = Anchor.Center },
        new()
        {
            descriptionKey = "TUTORIAL_TAVERN",
            focus = new Focus(BuildingType.Tavern, new Vector2(0, -4), 36) { opens = PanelId.Tavern },
        },
        new()
        {
            descriptionKey = "TUTORIAL_HIRE", target = "Hire For Gold", arrow = true, arrowOffset = new(0, 150),
            arrowEndOffset = new(0, 95), stepEvent = StepEvent.HireAdventurer, eventCount = 4, eventNameKey = "TUTORIAL_HIRED", panel = PanelId.Tavern,
            bubbleAt = Anchor.TopLeft,
        },
        new() { descriptionKey = "TUTORIAL_CLOSETAVERN", panel = PanelId.Tavern, target = "Close", cloneTarget = true, arrow = true, arrowOffset = new(-120, -20), arrowEndOffset = new(-80, -20), rotation = 90, bubbleAt = Anchor.Center },

        // Dressed before they go: a slot, the merchant's shelf for it, and a purchase that goes on at once. A lesson closed on the
        // shelf goes on from the slot, since the shelf stands on the slot chosen.
        new() { descriptionKey = "TUTORIAL_ROSTER", target = "UI_YOURADVENTURERS", cloneTarget = true, arrow = true, arrowOffset = new(0, 190), arrowEndOffset = new(0, 130), bubbleAt = Anchor.Center },
        new() { descriptionKey = "TUTORIAL_SLOT", panel = PanelId.Roster, target = "Slot 0", cloneTarget = true, arrow = true, arrowOffset = new(0, 150), arrowEndOffset = new(0, 95), bubbleAt = Anchor.BottomRight },
        new() { descriptionKey = "TUTORIAL_GOSHOPPING", resumable = false, target = "GEAR_GOSHOPPING", cloneTarget = true, arrow = true, arrowOffset = new(0, 150), arrowEndOffset = new(0, 95), bubbleAt = Anchor.TopLeft },
        new() { descriptionKey = "TUTORIAL_BUY", resumable = false, stepEvent = StepEvent.GearEquipped, blocker = false, target = "Buy For Gold", arrow = true, arrowOffset = new(300, 0), arrowEndOffset = new(245, 0), rotation = -90, bubbleAt = Anchor.BottomLeft },
        new() { descriptionKey = "TUTORIAL_CLOSEROSTER", panel = PanelId.Roster, target = "Close", cloneTarget = true, arrow = true, arrowOffset = new(-120, -20), arrowEndOffset = new(-80, -20), rotation = 90, bubbleAt = Anchor.Center },
        new() { descriptionKey = "TUTORIAL_MAP", target = "MAP_TITLE", cloneTarget = true, arrow = true, arrowOffset = new(0, 190), arrowEndOffset = new(0, 130) },
        new() { descriptionKey = "TUTORIAL_PIN", panel = PanelId.QuestMap, target = "Quest 0", cloneTarget = true, arrow = true, arrowOffset = new(0, 150), arrowEndOffset = new(0, 95), bubbleAt = Anchor.BottomLeft },
        new() { descriptionKey = "TUTORIAL_PARTY", resumable = false, stepEvent = StepEvent.QuestDispatched, blocker = false, bubbleAt = Anchor.TopLeft },
        new() { descriptionKey = "TUTORIAL_CLOSEMAP", panel = PanelId.QuestMap, target = "Close", cloneTarget = true, arrow = true, arrowOffset = new(-120, -20), arrowEndOffset = new(-80, -20), rotation = 90, bubbleAt = Anchor.Center },
        new()
        {
            descriptionKey = "TUTORIAL_QUESTS", target = "HUD_QUESTS", stepEvent = StepEvent.ActiveQuestsOpened, arrow = true,
            arrowOffset = new(0, 190), arrowEndOffset = new(0, 130),
        },
        new() { descriptionKey = "TUTORIAL_PICKQUEST", panel = PanelId.ActiveQuests, target = "Running Quest", cloneTarget = true, bubbleAt = Anchor.Bottom },
        new()
        {
            descriptionKey = "TUTORIAL_MINE", resumable = false, target = "QUEST_MINE", stepEvent = StepEvent.MinigameJoined, arrow = true,
            arrowOffset = new(0, 260), arrowEndOffset = new(0, 200), bubbleAt = Anchor.Bottom,
        },
        new() { stepEvent = StepEvent.MinigameComplete, hideCanvas = true, blocker = false, resumable = false },
        new() { descriptionKey = "TUTORIAL_MINEDONE", fill = line => MineDone(line, lastMine), blockerClickNext = true, bubbleAt = Anchor.Center },

        // The way home: where a finished quest is collected, and where to ask what to do next.
        new()
        {
            descriptionKey = "TUTORIAL_HOMECOMING", panel = PanelId.ActiveQuests, target = "Running Quest", blockerClickNext = true, arrow = true,
            arrowOffset = new(0, -170), arrowEndOffset = new(0, -115), rotation = 180, bubbleAt = Anchor.Bottom,
        },
        new() { descriptionKey = "TUTORIAL_GOODBYE", blockerClickNext = true, bubbleAt = Anchor.Center },
    ]);

    /// <summary>The guide's line after the mine, saying only what the run gave.</summary>
    public static string MineDone(string line, MineSpoils spoils)
    {
        // Collects the keys of what the run gave, the road first and then the cards in CardLines
        // order, whatever order they were turned in. Gold and gems share one entry, so a run with
        // both still says the purse line once: Gems, Gold and Gear without a shorter road give
        // PURSE, then FIND. A kind with no entry in CardLines adds nothing, so a run that turned
        // only such cards counts as empty here. Inside the lambdas, line is an entry of CardLines
        // and hides the text passed to the method.
        string[] said =
        [
            .. spoils.RoadShorter ? new[] { "TUTORIAL_MINEDONE_ROAD" } : [],
            .. CardLines.Where(line => line.Cards.Any(spoils.Cards.Contains)).Select(line => line.Key),
        ];
        // A run that took nothing off the road says how one could: short runs only ever pay gold and experience.
        var what = said.Length == 0 ? ["TUTORIAL_MINEDONE_NOTHING"] : spoils.RoadShorter ? said : [.. said, "TUTORIAL_MINEDONE_LONGER"];
        // Three cases feed the marker. An empty list gives the NOTHING line alone, without the
        // hint about longer runs; a shorter road gives the list as it is; anything else gets the
        // LONGER hint at its end, so gold alone reads PURSE, then LONGER. Each key is translated
        // here and the sentences are joined with single spaces, so every translation has to stand
        // as a full sentence. A text without [WHAT] comes back unchanged, and the run's results go
        // unsaid.
        return line.Replace("[WHAT]", string.Join(" ", what.Select(key => LocalizationManager.GetText(key))), StringComparison.Ordinal);
    }

    /// <summary>
    /// Cards says which kinds were turned, not how many of each. The record keeps the set it is
    /// handed rather than a copy, so a caller that clears or reuses that set afterwards changes
    /// what MineDone will say. Give each run its own set.
    /// </summary>
    public sealed record MineSpoils(bool RoadShorter, IReadOnlySet<RewardCards.Kind> Cards);

    /// <summary>What the guide advises, the first that holds: the most pressing first.</summary>
    public static readonly IReadOnlyList<Advice> Advices =
    [
        new(AdviceType.QuestComplete, "ADVICE_QUESTCOMPLETE"),
        new(AdviceType.HireAdventurer, "ADVICE_HIRE"),
        new(AdviceType.Dispatch, "ADVICE_DISPATCH"),
        new(AdviceType.EquipGear, "ADVICE_EQUIP"),
        new(AdviceType.SellGear, "ADVICE_SELLGEAR"),
        new(AdviceType.MercenaryEmptySlot, "ADVICE_MERCENARYSLOT"),
        new(AdviceType.Forge_DeathsVale, "ADVICE_FORGE"),
        new(AdviceType.Forge_Biomold, "ADVICE_FORGE"),
        new(AdviceType.Forge_Lethal, "ADVICE_FORGE"),
        new(AdviceType.Forge_Immaculate, "ADVICE_FORGE"),
        new(AdviceType.Forge_Loremaster, "ADVICE_FORGE"),
        new(AdviceType.Forge_Emerald, "ADVICE_FORGE"),
        new(AdviceType.Forge_Berserker, "ADVICE_FORGE"),
        new(AdviceType.Forge_EtherealDefender, "ADVICE_FORGE"),
        new(AdviceType.Forge_Elementalist, "ADVICE_FORGE"),
        new(AdviceType.Buy_MerchantGuild, "ADVICE_BUY_MERCHANTGUILD"),
        new(AdviceType.Buy_Forge, "ADVICE_BUY_FORGE"),
        new(AdviceType.Buy_Mercenary, "ADVICE_BUY_MERCENARY"),
        new(AdviceType.Upgrade_Tavern, "ADVICE_UPGRADE_TAVERN"),
        new(AdviceType.Upgrade_WarRoom, "ADVICE_UPGRADE_WARROOM"),
        new(AdviceType.Upgrade_MedicalBay, "ADVICE_UPGRADE_MEDICALBAY"),
        new(AdviceType.Upgrade_MerchantGuild, "ADVICE_UPGRADE_MERCHANTGUILD"),
        new(AdviceType.Upgrade_Mercenary, "ADVICE_UPGRADE_MERCENARY"),
        new(AdviceType.BuyGear, "ADVICE_BUYGEAR"),
        new(AdviceType.Buy_MerchantGuild_NoGold, "ADVICE_SAVE_MERCHANTGUILD"),
        new(AdviceType.Buy_Forge_NoGold, "ADVICE_SAVE_FORGE"),
        new(AdviceType.Buy_Mercenary_NoGold, "ADVICE_SAVE_MERCENARY"),
        new(AdviceType.Upgrade_Tavern_NoGold, "ADVICE_SAVE_TAVERN"),
        new(AdviceType.Upgrade_WarRoom_NoGold, "ADVICE_SAVE_WARROOM"),
        new(AdviceType.Upgrade_MedicalBay_NoGold, "ADVICE_SAVE_MEDICALBAY"),
        new(AdviceType.Upgrade_MerchantGuild_NoGold, "ADVICE_SAVE_MERCHANTGUILD"),
        new(AdviceType.Upgrade_Mercenary_NoGold, "ADVICE_SAVE_MERCENARY"),
        new(AdviceType.Buy_House, "ADVICE_HIRE", disabled: true),
        new(AdviceType.Buy_House_NoGold, "ADVICE_HIRE", disabled: true),
    ];
}
