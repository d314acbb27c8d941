using System.Runtime.CompilerServices;
using Velmoria.Backend;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>The village's scene answers what the save asks of it, from the moment the game is loaded.</summary>
internal static class VillageAnswers
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Answer()
    {
        VillageScene.visiting = () => UIFriendHQ.isShown;
        VillageScene.allDecorationsStand = () => HQProp.allBuilt;
        VillageScene.decorations = () => HQProp.props.Where(prop => prop.IsAlive);
        VillageScene.buildingPlace = type => HQBuilding.buildings.Find(each => each.IsAlive && each.type == type)?.Place;
    }
}
