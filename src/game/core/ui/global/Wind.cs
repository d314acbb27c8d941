/// <summary>The way the wind blows in the scene.</summary>
public sealed class ParticleWindDirection : Singleton<ParticleWindDirection>
{
    private bool blewRight;
    private int direction = 1;

    public bool right { get; set; }

    /// <summary>1 to the right, -1 to the left.</summary>
    public int GetDirection() => direction;

    public void SetDirection(int newDirection)
    {
        direction = newDirection;
        Scenes.FindAll<UseParticleWindDirection>().ForEach(user => user.SetDirection());
    }

    protected override void OnFrame()
    {
        if (right != blewRight)
        {
            blewRight = right;
            SetDirection(right ? 1 : -1);
        }
    }
}

/// <summary>Turns a flag or a vane round whenever the wind changes. Particles are left as they are.</summary>
public sealed class UseParticleWindDirection : Component
{
    public void SetDirection()
    {
        if (Node.Get<ParticleSystem>() is null)
        {
            Node.Scale = Node.Scale with { X = -Node.Scale.X };
        }
    }
}
