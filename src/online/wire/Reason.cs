namespace Velmoria.Online;

/// <summary>The reason codes with which a request fails.</summary>
public static class Reason
{
    /// <summary>The request or one of its arguments is malformed.</summary>
    public const int BadRequest = 40001;

    public const int UnknownOperation = 40002;

    public const int TooLarge = 40003;

    /// <summary>The request arrived after a later one from the same client, and was not applied.</summary>
    public const int Overtaken = 40004;

    /// <summary>The request would read or write more records than one request may.</summary>
    public const int TooMuchWork = 40005;

    /// <summary>The password is longer than <see cref="Request.MaxPasswordLength"/>.</summary>
    public const int PasswordTooLong = 40006;

    /// <summary>No account has the stored profile id. The game answers by starting a new account, so nothing else may use it.</summary>
    public const int UnknownProfile = 40206;

    /// <summary>A wrong password, an unknown address and an unknown device all answer with this.</summary>
    public const int WrongCredentials = 40208;

    public const int IdentityKindPresent = 40211;

    public const int IdentityTaken = 40212;

    public const int IdentityMissing = 40213;

    public const int IdentityUnverifiable = 40214;

    public const int NameTaken = 40220;

    public const int NoMailServer = 40230;

    public const int MailNotSent = 40231;

    public const int WrongResetToken = 40232;

    public const int NoSession = 40303;

    /// <summary>The sender may not send that message to that player, or post on that channel.</summary>
    public const int NotAllowed = 40310;

    /// <summary>What friends share was asked of, or sent to, a player who is not a friend.</summary>
    public const int NotFriends = 40320;

    /// <summary>A change of a friendship that its state does not allow, such as answering one's own invitation.</summary>
    public const int FriendshipState = 40321;

    /// <summary>A duel's round already has that player's choice, which stands; the duel goes on.</summary>
    public const int AlreadyChosen = 40330;

    /// <summary>A choice drawn for a duel's opponent whose time for the round has not run out yet; the duel goes on.</summary>
    public const int StillChoosing = 40331;

    public const int ServiceFault = 50001;

    /// <summary>The service's disk is full: nothing of the request was kept.</summary>
    public const int DiskFull = 50702;

    /// <summary>Raised by the client library itself, when no attempt got an answer.</summary>
    public const int NoConnection = 90001;

    public const int TooManyAttempts = 90201;

    /// <summary>The account has sent more than its share of work lately; the same request may go again in a few seconds.</summary>
    public const int TooFast = 90202;

    /// <summary>The address has made as many new accounts as it may for now.</summary>
    public const int TooManyAccounts = 90203;

    /// <summary>The client library has no live connection to offer.</summary>
    public const int NoRealtime = 90301;
}
