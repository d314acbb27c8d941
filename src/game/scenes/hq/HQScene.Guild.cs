/*
 * Adds the guild and leaderboard panels, both with hidesHQ set.
 */
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddGuild()
    {
        AddPanel(PanelId.Guild, UIGuild.Create(), hidesHQ: true);
        AddPanel(PanelId.Leaderboards, Leaderboards.LBUI.Create(), hidesHQ: true);
    }
}
