namespace Velmoria.Tutorials;

/// <summary>What the guide runs: tutorials of steps, and the advice it can give.</summary>
public static class TutorialData
{
    /// <summary>What the rest of the game tells the guide of.</summary>
    public enum StepEvent
    {
        None = 0,
        HireAdventurer = 1,
        QuestDispatched = 2,
        ActiveQuestsOpened = 3,
        MinigameJoined = 4,
        MinigameComplete = 5,

        /// <summary>An item has been put on an adventurer, from the inventory or straight from the merchant's shelf.</summary>
        GearEquipped = 6,
    }

    public enum AdviceType
    {
        HireAdventurer = 0,
        Dispatch = 1,
        EquipGear = 2,
        Buy_House = 3,
        Buy_MerchantGuild = 4,
        Buy_Forge = 5,
        Buy_Mercenary = 6,
        Forge_DeathsVale = 7,
        Forge_Biomold = 8,
        Forge_Lethal = 9,
        Forge_Immaculate = 10,
        Forge_Loremaster = 11,
        Forge_Emerald = 12,
        Forge_Berserker = 13,
        Forge_EtherealDefender = 14,
        Forge_Elementalist = 15,
        Upgrade_Tavern = 16,
        Upgrade_WarRoom = 17,
        Upgrade_Mercenary = 18,
        Upgrade_MerchantGuild = 19,
        Upgrade_MedicalBay = 20,
        BuyGear = 21,
        SellGear = 22,
        MercenaryEmptySlot = 23,
        Buy_House_NoGold = 24,
        Buy_MerchantGuild_NoGold = 25,
        Buy_Forge_NoGold = 26,
        Buy_Mercenary_NoGold = 27,
        Upgrade_Tavern_NoGold = 28,
        Upgrade_WarRoom_NoGold = 29,
        Upgrade_Mercenary_NoGold = 30,
        Upgrade_MerchantGuild_NoGold = 31,
        Upgrade_MedicalBay_NoGold = 32,
        QuestComplete = 33,
    }

    public sealed record Tutorial(string id, IReadOnlyList<Step> steps);

    /// <summary>One thing the guide says, and what ends it.</summary>
    public sealed record Step
    {
        public bool hideVix { get; init; }

        /// <summary>The guide keeps out of sight, while the step's event still ends it.</summary>
        public bool hideCanvas { get; init; }

        public string? descriptionKey { get; init; }

        /// <summary>Fills the line's markers from what has just happened, when the step is shown.</summary>
        public Func<string, string>? fill { get; init; }

        /// <summary>The name of the control the step is about, found among what is shown when the step begins.</summary>
        public string? target { get; init; }

        /// <summary>The target stands clear of the blocker, and pressing it ends the step.</summary>
        public bool cloneTarget { get; init; }

        public StepEvent stepEvent { get; init; }

        public int eventCount { get; init; } = 1;

        public int eventStartCount { get; init; }

        public string eventNameKey { get; init; } = "";

        public bool blocker { get; init; } = true;

        public bool blockerClickNext { get; init; }

        public bool disableBuildingPopup { get; init; } = true;

        public bool arrow { get; init; }

        /// <summary>Where the arrow starts and ends, from the target's centre, in interface units.</summary>
        public Vector2 arrowOffset { get; init; }

        public Vector2 arrowEndOffset { get; init; }

        public float rotation { get; init; }

        /// <summary>Where the guide stands while it speaks, so that it covers nothing the step asks for.</summary>
        public Vector2 bubbleAt { get; init; } = Anchor.Bottom;

        /// <summary>The panel the step talks about, which a lesson resumed at this step opens again.</summary>
        public PanelId? panel { get; init; }

        /// <summary>A lesson closed during a step that depends on a passing moment goes back to the step before.</summary>
        public bool resumable { get; init; } = true;

        /// <summary>A glide of the camera onto a building before the step's words appear.</summary>
        public Focus? focus { get; init; }
    }

    public sealed record Advice(AdviceType type, string nameKey, bool disabled = false);

    /// <summary>Where the camera glides before a step speaks: a building, the camera's place beside it and its zoom.</summary>
    public sealed record Focus(Data.Buildings.BuildingType building, Vector2 offset, float zoom)
    {
        /// <summary>The building's panel, which the focus opens at the end of its glide, and whose opening ends the step.</summary>
        public PanelId? opens { get; init; }
    }
}
