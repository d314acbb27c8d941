using Velmoria.Backend;
using Velmoria.Localization;
using Velmoria.Data;
using Velmoria.Guilds;
using Velmoria.Online;

namespace Velmoria.UI;

/// <summary>
/// The guild's chat room. A line costs its writer gold once, on the device, before it is posted; it shows when the channel brings it
/// back, the writer's own on the right.
/// </summary>
public sealed class UIGuildChat : Widget
{
    /// <summary>Lines on show at most; older ones make way.</summary>
    public const int MostLines = Tools.LIMIT_GUILD_CHAT - 1;

    private readonly Rows<GuildChatLine> lines = new(() => new GuildChatLine(), Kit.Column().Spaced(10));
    private readonly List<GuildChat.Entry> drawn = [];
    private TextField input = null!;
    private Node sendButton = null!;
    private ScrollView scroll = null!;

    /// <summary>Engine time of the last line sent.</summary>
    public float lastTimeSent { get; private set; }

    /// <summary>Draws the whole log afresh, which counts every line as read.</summary>
    public void Open()
    {
        GuildChat.populate = () =>
        {
            if (Root.ActiveInScene)
            {
                Populate();
            }
        };
        foreach (var entry in GuildChat.entries)
        {
            entry.added = false;
        }

        drawn.Clear();
        Populate();
        UIHQ.UpdateNotifications();
    }

    /// <summary>Draws the lines not yet drawn, keeping the newest.</summary>
    public void Populate()
    {
        foreach (var entry in GuildChat.entries.Where(entry => !entry.added))
        {
            entry.added = true;
            drawn.Add(entry);
        }

        drawn.RemoveRange(0, Math.Max(0, drawn.Count - MostLines));
        lines.Show(drawn, (line, entry) => line.Show(entry));
        scroll.Progress = 1;
    }

    public void Send()
    {
        var text = input.Text;
        if (text.Trim().Length == 0)
        {
            return;
        }

        if (Players.localPlayer.gold < Tools.GOLDCOST_GUILD_MESSAGE)
        {
            UIPopup.ShowKey("UI_NOTENOUGHGOLD");
            return;
        }

        if (Time.Now - lastTimeSent < Tools.CHAT_TIMEOUT && lastTimeSent > 0)
        {
            UIPopup.ShowKey("GUILD_CHATTIMEOUT");
            return;
        }

        lastTimeSent = Time.Now;
        Players.localPlayer.gold -= Tools.GOLDCOST_GUILD_MESSAGE;
        sendButton.Active = false;
        Wrapper.SendGuildChat(text, OnSendSuccess, OnSendFailed);
        Players.localPlayer.Count(stats => stats.guildChatSent++);
    }

    public void OnSendSuccess() => OnSendComplete();

    /// <summary>The line stays paid for: the post may have arrived.</summary>
    public void OnSendFailed(string reason)
    {
        UIPopup.ShowText($"{LocalizationManager.GetText("GUILD_CHATFAILED")} ({reason})");
        OnSendComplete();
    }

    public void OnSendComplete()
    {
        sendButton.Active = true;
        input.Text = "";
    }

    protected override Node Build()
    {
        lines.WhenEmpty = Kit.EmptyNote("GUILD_CHAT_EMPTY");
        return Kit.Column(
                Kit.Scroll(Kit.Column(lines.Root).Padded(10)).Grow().Ref(out scroll).Holding(lines.WhenEmpty),
                Kit.Row(
                    Kit.Field("GUILD_CHAT_HINT").Ref(out input).Grow().Do<TextField>(field =>
                    {
                        field.HoldsLinesOf(ChatLimits.GuildLine);
                        field.Submitted += _ => Send();
                    }),
                    new CostLabel().Show(Tools.GOLDCOST_GUILD_MESSAGE).Root,
                    Kit.Button("GUILD_SEND", Send, ButtonLook.Green).Named("GUILD_SEND").Ref(out sendButton)))
            .Spaced(12).Named("Chat");
    }
}
