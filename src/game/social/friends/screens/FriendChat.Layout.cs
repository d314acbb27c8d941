/*
 * Lays out the chat as a scrolling list of lines above a text field and a send button. Populate
 * fills the list through ChatLine.Show, and Send reads the field and hides the button until the
 * service replies. Both depend on the fields that Build sets.
 */
using Velmoria.Online;
using Velmoria.UI;

namespace Velmoria.Friends;

public sealed partial class FriendChat
{
    private readonly Rows<ChatLine> lines = new(() => new ChatLine());
    private ScrollView scroll = null!;
    private TextField input = null!;
    private Button sendButton = null!;

    protected override Node Build()
    {
        // Has to be set before the tree is put together, because the scroll view takes the note
        // from this property.
        lines.WhenEmpty = Kit.EmptyNote("FRIENDS_CHAT_EMPTY");
        return Kit.Column(
                Kit.Scroll(lines).Grow().Ref(out scroll).Holding(lines.WhenEmpty),
                Kit.Row(
                    Kit.Field("FRIENDS_CHAT_HINT").Grow().Ref(out input).Do<TextField>(field =>
                    {
                        field.HoldsLinesOf(ChatLimits.FriendLine);
                        // The event's argument is ignored because Send reads the field itself, so
                        // submitting passes the same blank, timeout and self-message checks as the
                        // button.
                        field.Submitted += _ => Send();
                    }),
                    Kit.Button("FRIENDS_CHAT_SEND", Send, ButtonLook.Green).Named("FRIENDS_CHAT_SEND").OnKey(Key.Enter).Ref(out sendButton))
                    .Spaced(12))
            .Named("Chat").OnInset().Spaced(12);
    }

    /// <summary>A line of the conversation: the player's own on the right, the friend's on the left.</summary>
    private sealed class ChatLine : Widget
    {
        private Label sender = null!, message = null!;
        private Image bubble = null!;

        /// <summary>
        /// Sets sender, text, bubble and side on each call, so nothing of an earlier entry lingers
        /// if a line is shown again.
        /// </summary>
        public void Show(Entry entry)
        {
            sender.Text = entry.sender;
            message.Text = entry.message;
            bubble.Sprite = Sprite.Named(entry.sent ? "kit/card-selected" : "kit/card");
            // Relies on the root being a Kit.Row, whose layout is looked up here; another kind of
            // root would need another way to choose the side.
            Root.Require<RowLayout>().Horizontal = entry.sent ? Align.End : Align.Start;
        }

        protected override Node Build() => Kit.Row(
            Kit.Column(
                    Kit.Label("", TextStyle.Caption).CutShort().Named("Sender").Ref(out sender),
                    Kit.Label("", TextStyle.Body.Sized(27)).Ref(out message))
                .Framed("kit/card").Padded(new Insets(22, 10, 22, 14)).Spaced(2).Wide(640).Ref(out bubble));
    }
}
