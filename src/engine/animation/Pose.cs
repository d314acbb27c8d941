namespace Velmoria.Engine;

/// <summary>The properties that an animator's clips have touched. Those that the current clip leaves alone go back to rest.</summary>
internal sealed class Pose(Node root)
{
    private readonly List<Binding> bindings = [];

    /// <summary>Changes over to a clip, remembering the present values to blend from.</summary>
    public void Begin(AnimationClip clip)
    {
        foreach (var binding in bindings)
        {
            binding.Keys = null;
            binding.From = binding.Channel.Read(binding.Node);
        }

        foreach (var (target, channel, keys) in clip.Tracks)
        {
            var binding = Bind(target, channel);
            binding.Keys = keys;
            binding.IsDriven = true;
        }
    }

    public void Apply(float time, float blend)
    {
        // By index: showing a node runs its callbacks, and they may begin another clip.
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            var channel = binding.Channel;
            if (!binding.IsDriven || (binding.Keys is null && !channel.HasRest))
            {
                continue;
            }

            var value = binding.Keys is null ? binding.Rest : channel.Combine(binding.Rest, Keyframe.Sample(binding.Keys, time));
            binding.IsDriven = binding.Keys is not null || blend < 1;
            channel.Write(binding.Node, blend < 1 && channel.HasRest ? Vector2.Lerp(binding.From, value, blend) : value);
        }
    }

    private Binding Bind(string target, Channel channel)
    {
        foreach (var known in bindings)
        {
            if (known.Target == target && ReferenceEquals(known.Channel, channel))
            {
                return known;
            }
        }

        var node = (target.Length == 0 ? root : root.Find(target) ?? root.FindBelow(target))
            ?? throw new InvalidOperationException($"A clip drives \"{target}\", which is not below {root.Path}.");
        bindings.Add(new Binding(target, node, channel));
        return bindings[^1];
    }

    private sealed record Binding(string Target, Node Node, Channel Channel)
    {
        public Vector2 Rest { get; } = Channel.Read(Node);

        public Vector2 From { get; set; } = Channel.Read(Node);

        public Keyframe[]? Keys { get; set; }

        public bool IsDriven { get; set; }
    }
}
