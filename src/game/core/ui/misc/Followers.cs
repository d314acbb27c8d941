namespace Velmoria.Misc;

/// <summary>Keeps its node square to the camera, which in a flat world means upright, however its parents turn.</summary>
/// <param name="matchParentScale">Also undoes the parent's scale, so that a mirrored parent does not mirror it.</param>
public sealed class Billboard(bool matchParentScale = false) : Component
{
    protected override void OnAfterFrames()
    {
        Node.Rotation = -(Node.Parent?.WorldRotation ?? 0);
        if (matchParentScale && Node.Parent is { Scale: { X: not 0, Y: not 0 } scale })
        {
            Node.Scale = Vector2.One / scale;
        }
    }
}

/// <summary>Gives other cameras the view of a leading one.</summary>
public sealed class MatchCamera(Camera mainCam, params Camera[] matchTo) : Component
{
    protected override void OnFrame()
    {
        foreach (var follower in matchTo)
        {
            if (follower.IsAlive)
            {
                (follower.Node.WorldPosition, follower.Size) = (mainCam.Node.WorldPosition, mainCam.Size);
            }
        }
    }
}

/// <summary>Twice a second, puts each target where its destination is and shows it only while the destination shows.</summary>
public sealed class SyncObjects(params SyncObjects.SyncedObject[] objects) : Component
{
    protected override void OnShown() => RestartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            foreach (var (target, destination) in objects)
            {
                if (target.IsAlive && destination.IsAlive)
                {
                    target.WorldPosition = destination.WorldPosition;
                    target.Rotation += destination.WorldRotation - target.WorldRotation;
                    target.Active = destination.ActiveInScene;
                }
            }
        }
    }

    public sealed record SyncedObject(Node target, Node destination);
}
