namespace Velmoria.Minigame;

/// <summary>
/// The run's first screen tells how to jump, through the countdown and until the runner first leaves the ground: a first-time
/// runner otherwise meets the first pit without knowing that a press lifts it.
/// </summary>
public sealed class JumpHint : Component
{
    public required MGAvatar runner;

    /// <summary>The hint while it shows, which news passing over the mine keeps clear of.</summary>
    public static Node? Showing { get; private set; }

    protected override void OnHidden() => Forget();

    protected override void OnDestroyed() => Forget();

    protected override void OnFrame()
    {
        if (runner.state is not (MGAvatar.State.Running or MGAvatar.State.Idle))
        {
            Node.Active = false;
            return;
        }

        Showing = Node;
    }

    private void Forget()
    {
        if (Showing == Node)
        {
            Showing = null;
        }
    }
}
