namespace Velmoria.UI;

// TODO: show a friend's headquarters in place of the player's own.
/// <summary>The visit to a friend's headquarters.</summary>
public sealed class UIFriendHQ : Singleton<UIFriendHQ>
{
    public static bool isShown => instance is { Node.ActiveInScene: true };
}
