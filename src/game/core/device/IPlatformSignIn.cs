namespace Velmoria;

/// <summary>A phone platform's game services.</summary>
public interface IPlatformSignIn
{
    /// <summary>Calls back on the game's thread, with null when the platform or the player refuses.</summary>
    /// <param name="silent">Fail rather than show the player anything.</param>
    void SignIn(bool silent, Action<PlatformPlayer?> onDone);
}

/// <summary>Who the platform says is playing, and the code with which a server can check that.</summary>
public sealed class PlatformPlayer(string id, string proof)
{
    public string Id => id;

    public string Proof => proof;
}
