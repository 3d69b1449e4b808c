using Velmora.Engine.Nodes;

namespace Velmora.Engine.Scenes;

/// <summary>
/// Scenes registered by name. <see cref="LoadSceneAsync"/> asks for a change; the swap happens at the end of
/// the current frame. Nodes under <see cref="PersistentRoot"/> survive every scene change.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene>> _factories = new(StringComparer.Ordinal);
    private SceneLoad? _pending;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Canvas-space root for nodes marked to survive scene loads (drawn after the active scene).</summary>
    public Node PersistentRoot { get; } = new("Persistent");

    public event Action<Scene>? SceneLoaded;

    /// <summary>Runs on a new scene before it builds, so its roots are wired to the host when components wake.</summary>
    internal Action<Scene>? Preparing { get; set; }

    public void Register(string name, Func<Scene> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _factories.Keys;

    /// <summary>Asks for <paramref name="name"/> to replace the active scene; a later request replaces an earlier one.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!_factories.ContainsKey(name)) throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        _pending = new SceneLoad(name);
        return _pending;
    }

    /// <summary>Performs a requested change; the host calls this at the end of each frame.</summary>
    public void ApplyPendingLoad()
    {
        if (_pending is not { AllowActivation: true } load) return;
        var name = load.SceneName;
        _pending = null;
        if (ActiveScene is not null)
        {
            ActiveScene.World.Destroy();
            ActiveScene.Canvas.Destroy();
        }
        var scene = _factories[name]();
        ActiveScene = scene;
        Preparing?.Invoke(scene);
        scene.Build();
        load.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }
}
