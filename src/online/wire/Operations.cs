namespace Velmoria.Online;

/// <summary>The names of what a request can ask for. Server scripts are named by <see cref="Script"/>.</summary>
public static class Operations
{
    public const string SignInAnonymous = "signIn.anonymous";
    public const string SignInEmail = "signIn.email";
    public const string SignInPlatform = "signIn.platform";
    public const string RequestPasswordReset = "password.requestReset";
    public const string CompletePasswordReset = "password.completeReset";
    public const string AttachEmail = "identity.attachEmail";
    public const string AttachPlatform = "identity.attachPlatform";
    public const string DetachIdentity = "identity.detach";
    public const string SignOut = "signOut";
    public const string FindPlayerByName = "player.findByName";
    public const string SetPlayerName = "player.setName";
    public const string SetEntity = "player.setEntity";
    public const string EnableMatchmaking = "matchmaking.enable";
    public const string SetAttributes = "player.setAttributes";
    public const string PostScore = "board.postScore";
    public const string ReadBoardPage = "board.readPage";
    public const string ReadBoardAround = "board.readAround";
    public const string ServerTime = "time.read";
    public const string RenameGroup = "group.rename";
    public const string DeclineGroupInvite = "group.declineInvite";

    // The live connection: every message between players is a request that the service authorises before it delivers it.
    public const string RealtimeSend = "realtime.send";
    public const string RealtimePost = "realtime.post";
    public const string RealtimeJoin = "realtime.join";
    public const string RealtimeLeave = "realtime.leave";
    public const string RealtimePresence = "realtime.presence";

    public static string Script(string name) => "script." + name;
}
