namespace Velmoria.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Stands beside the loaded scenes.</summary>
    Additive,
}

/// <summary>Builds scenes by name. Loads and unloads take place at the start of the next frame.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> builders = [];
    private static readonly Queue<Action> requests = [];

    static Scenes() => All = [Persistent, Current];

    /// <summary>Raised once a scene's components have been created and shown, before they start.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The scene last loaded singly.</summary>
    public static Scene Current { get; private set; } = new Scene("").Open();

    /// <summary>Holds the nodes that survive loads.</summary>
    public static Scene Persistent { get; } = new Scene("Persistent").Open();

    internal static List<Scene> All { get; }

    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    public static void Load(string name, LoadMode mode = LoadMode.Single)
    {
        var build = builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        requests.Enqueue(() => LoadNow(name, build, mode));
    }

    public static void Unload(Scene scene) => requests.Enqueue(() => UnloadNow(scene));

    public static Scene? Find(string name) => All.Find(scene => scene.Name == name);

    /// <summary>Every component of a kind in the loaded scenes, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeHidden = false)
        where T : class =>
        [.. All.SelectMany(scene => scene.Roots).Where(root => includeHidden || root.Active).SelectMany(root => root.AllInChildren<T>(includeHidden))];

    internal static void ServeRequests()
    {
        for (var waiting = requests.Count; waiting > 0 && requests.TryDequeue(out var request); waiting--)
        {
            try
            {
                request();
            }
            catch (Exception exception)
            {
                Log.Exception("Loading a scene", exception);
            }
        }
    }

    internal static void Reset()
    {
        Replace(new Scene("").Open());
        Persistent.Close();
        Persistent.Open();
        builders.Clear();
        requests.Clear();
        Loaded = null;
    }

    private static void LoadNow(string name, Action<Scene> build, LoadMode mode)
    {
        var scene = new Scene(name);
        if (mode == LoadMode.Single)
        {
            Replace(scene);
        }
        else
        {
            All.Add(scene);
        }

        build(scene);
        scene.Open();
        Loaded?.Invoke(scene);
    }

    private static void Replace(Scene next)
    {
        foreach (var scene in All.Where(scene => scene != Persistent).ToArray())
        {
            UnloadNow(scene);
        }

        All.Add(Current = next);
    }

    private static void UnloadNow(Scene scene)
    {
        scene.Close();
        All.Remove(scene);
    }
}
