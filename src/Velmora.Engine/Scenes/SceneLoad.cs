namespace Velmora.Engine.Scenes;

/// <summary>
/// A scene change in progress. The new scene replaces the active one at the end of the first frame in which
/// <see cref="AllowActivation"/> is true; a screen that wants to finish an animation first (the splash) holds it.
/// </summary>
public sealed class SceneLoad(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
}
