/*
 * Adds the panels for the friends list, the mercenaries and a friend's headquarters, each under
 * its own PanelId.
 */
using Velmoria.Friends;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddFriends()
    {
        AddPanel(PanelId.Friends, FriendsList.Create());
        AddPanel(PanelId.Mercenaries, UIMercenary.Create());
        AddPanel(PanelId.FriendHQ, UIFriendHQ.Create());
    }
}
