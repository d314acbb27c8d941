namespace Velmoria.Quests;

// TODO: the quest record and its rules.
public static partial class QuestStructure
{
    public enum LootType { None, Standard, Gold, Weapon, Armor, Trinket, Gems, Legendary }

    public sealed class Loot
    {
        public LootType type;
    }

    public sealed class GeneratedQuest
    {
        public string guid = "";
        public Loot loot = new();
        public bool isGuild;
    }
}
