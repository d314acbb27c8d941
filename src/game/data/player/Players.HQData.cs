/*
 * Keeps the headquarters' buildings, huts and decorations, and answers by type what is built and
 * at which level. A lookup tries the buildings first and then the huts, and one Building object
 * holds both the player's state and that of a visited friend.
 */
using static Velmoria.Data.Buildings;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Data;

public static partial class Players
{
    public sealed partial class Player
    {
        /// <summary>What stands in the headquarters. The entrance is in no list and always owned.</summary>
        public sealed class HQData
        {
            /// <summary>
            /// The constructor marks as owned those with a starting place, so the forge and the
            /// mercenary quarters start unbuilt.
            /// </summary>
            public List<Building> buildings =
            [
                new(Tavern), new(WarRoom), new(MedicalBay), new(MerchantGuildEmbassy), new(Forge), new(MercenaryQuarters),
                new(GuildHall), new(Armory), new(Caravan),
            ];

            /// <summary>
            /// Order matters: Buildings.Cost takes the first unowned hut as the next to buy.
            /// </summary>
            public List<Building> huts = [new(Hut0), new(Hut1), new(Hut2), new(Hut3), new(Hut4)];
            public List<PropData> props = [];
            public List<PropData> friendProps = [];

            public Building? GetBuilding(BuildingType type) => Find(buildings, type) ?? Find(huts, type);

            /// <summary>
            /// Says nothing of ownership: an unbuilt building normally reports 1, as does a type in
            /// neither list.
            /// </summary>
            public int GetBuildingLevel(BuildingType type) => GetBuilding(type)?.level ?? 1;

            public int GetHutCount() => huts.Count(hut => hut.owned);

            public bool IsOwned(BuildingType type) => type == Entrance || GetBuilding(type) is { owned: true };

            public bool IsOwnedByFriend(BuildingType type) => type == Entrance || GetBuilding(type) is { friendOwned: true };

            // A plain loop: recovery timers ask every frame, and a lambda would allocate each time.
            private static Building? Find(List<Building> list, BuildingType type)
            {
                foreach (var building in list)
                {
                    if (building.type == type)
                    {
                        return building;
                    }
                }

                return null;
            }
        }
    }
}
