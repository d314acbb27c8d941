/*
 * Opens the player's village, lets the friend's panel stand open over it, and checks what the
 * visit must hide or leave alone. The first test compares the caravan's gift and the building taps
 * during the visit with the same after GoHome. The second moves a building during the visit and
 * saves, to see that the player's own record keeps its place. RunFor gives the panels time to open
 * and close between the steps.
 */
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests;

/// <summary>A friend's village, visited: what in it belongs to the visitor stays at home.</summary>
public sealed class FriendVisitTests : VillageTest
{
    [Fact]
    public void A_friends_village_shows_no_gift_of_the_visitors_caravan_and_its_buildings_open_nothing_of_the_visitors()
    {
        OpenVillage();
        var panels = new Panels();
        // Only the friend's panel has to be the real one, for GoHome. For the other two a bare
        // node will do, since the test just asks whether they are open.
        Stage.Add(new Node(
            "Panels",
            panels.Register(PanelId.FriendHQ, UIFriendHQ.Create()),
            panels.Register(PanelId.Caravan, new Node("Caravan show")),
            panels.Register(PanelId.BuildingPopup, new Node("Building popup"))).With(panels));
        HQManager.ToggleCaravan(true);
        var gift = Building(Caravan).Node.FindBelow("Caravan Sign")!;
        // The gift must be visible at first, or its absence during the visit would prove nothing.
        Assert.True(gift.ActiveInScene);

        // The friend's records would come from the service; what matters here is the visit standing open.
        Panels.Open(PanelId.FriendHQ);
        RunFor(0.5f);
        var (giftWhileVisiting, advert, popup) = (gift.ActiveInScene, Opens(Caravan, PanelId.Caravan), Opens(WarRoom, PanelId.BuildingPopup));

        UIFriendHQ.instance!.GoHome();
        RunFor(0.5f);

        Assert.Equal((false, false, false), (giftWhileVisiting, advert, popup));
        Assert.Equal((true, true, true), (gift.ActiveInScene, Opens(Caravan, PanelId.Caravan), Opens(WarRoom, PanelId.BuildingPopup)));
    }

    [Fact]
    public void While_a_friends_village_is_visited_the_save_keeps_the_players_own_places()
    {
        OpenVillage();
        var panels = new Panels();
        Stage.Add(new Node("Panels", panels.Register(PanelId.FriendHQ, UIFriendHQ.Create())).With(panels));
        var warRoom = Player.data.HQ.GetBuilding(WarRoom)!;
        // The tuple copies the coordinates, so a later write to the record cannot change what it
        // is compared with.
        var home = (warRoom.posX, warRoom.posY);
        Panels.Open(PanelId.FriendHQ);
        RunFor(0.5f);

        // Where the friend's war room would stand.
        Building(WarRoom).Node.LocalPosition += new Vector2(3, 1);
        Backend.Serialize.SerializeBuildings(Player.data);

        Assert.Equal(home, (warRoom.posX, warRoom.posY));
    }

    private static bool Opens(Velmoria.Data.Buildings.BuildingType type, PanelId panel)
    {
        Tap(Building(type).Node.WorldPosition);
        RunFor(0.5f);
        var opened = Panels.IsOpen(panel);
        // The panel is closed again so that the next call starts from a closed one and cannot
        // count an earlier opening.
        Panels.Close(panel);
        RunFor(0.3f);
        return opened;
    }
}
