namespace Velmoria.Data;

public static partial class Buildings
{
    // Points of the lattice, where a saved place is snapped to on loading: anywhere else, a building would move on the next start.
    private static readonly Dictionary<BuildingType, (float X, float Y)> ownedAtStart = new()
    {
        [BuildingType.Entrance] = (0, 0),
        [BuildingType.Hut0] = (17.36f, 49.12f),
        [BuildingType.Tavern] = (-17.36f, 12.28f),
        [BuildingType.MerchantGuildEmbassy] = (86.8f, -12.28f),
        [BuildingType.WarRoom] = (34.72f, 12.28f),
        [BuildingType.MedicalBay] = (8.68f, -30.7f),
        [BuildingType.GuildHall] = (60.76f, -67.54f),
        [BuildingType.Armory] = (-52.08f, -24.56f),
        [BuildingType.Caravan] = (69.44f, 36.84f),
    };

    public enum BuildingType
    {
        Entrance, Hut0, Tavern, MerchantGuildEmbassy, WarRoom, MedicalBay, TrainingYard, GuildHall, Lounge, MercenaryQuarters,
        SpinTable, BettingTable, DefensiveCoordinator, Mailbox, TimeMage, Forge, Armory, Caravan,
        Hut1, Hut2, Hut3, Hut4, Hut5, Hut6, Hut7, Hut8, Hut9,
    }

    /// <summary>A building or hut of the headquarters, built or not.</summary>
    public sealed class Building
    {
        /// <summary>Changed since the last accepted upload, so it goes up whole.</summary>
        public bool modified;

        public BuildingType type;
        public bool _owned;
        public int _level = 1;
        public float _posX, _posY;

        // The same building in the headquarters of the friend being visited.
        public float friendX, friendY;
        public bool friendOwned;

        public Building()
        {
        }

        /// <summary>The building as a new player has it.</summary>
        public Building(BuildingType type)
        {
            this.type = type;
            _owned = ownedAtStart.TryGetValue(type, out var position);
            (_posX, _posY) = position;
        }

        public bool owned
        {
            get => _owned;
            set
            {
                modified |= value != _owned;
                _owned = value;
            }
        }

        public int level
        {
            get => _level;
            set
            {
                modified |= value != _level;
                _level = value;
            }
        }

        public float posX
        {
            get => ToHundredths(_posX);
            set => _posX = value;
        }

        public float posY
        {
            get => ToHundredths(_posY);
            set => _posY = value;
        }

        private static float ToHundredths(float value) => MathF.Round(value * 100) * 0.01f;
    }
}
