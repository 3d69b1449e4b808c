using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Device.Ads;
using Velmora.Game.Device.Intents;
using Velmora.Game.Device.Notifications;

namespace Velmora.Game.Device;

/// <summary>
/// Builds the long-lived device managers (<see cref="TapsellManager"/>, <see cref="TaplighManager"/>,
/// <see cref="IntentManager"/>, <see cref="LocalNotif"/>) on one node of the persistent root, and the per-scene
/// components that need the same services.
/// </summary>
public sealed class DeviceManagers
{
    private DeviceManagers(DevicePlatform platform, IntentServices intents, Node node)
    {
        (Platform, Intents, Node) = (platform, intents, node);
    }

    public DevicePlatform Platform { get; }
    public IntentServices Intents { get; }
    public Node Node { get; }

    /// <param name="videoScenes">The screens a reward touches; by default the level-end popup and the wiring given.</param>
    public static DeviceManagers Create(GameServices services, DevicePlatform platform, IRewardedVideoScenes? videoScenes = null)
    {
        var intents = IntentsFor(services, platform);
        var ads = new RewardedVideoServices
        {
            Provider = platform.RewardedVideo,
            Analytics = services.Analytics,
            Scenes = videoScenes ?? new GameRewardedVideoScenes(services.Scenes, services.Toasts),
            SceneManager = services.Scenes,
            Settings = platform.Ads,
        };
        var node = new Node("DeviceManagers");
        services.Scenes.PersistentRoot.AddChild(node);
        node.AddComponent(new TapsellManager(ads));
        node.AddComponent(new TaplighManager(ads));
        node.AddComponent(new IntentManager(intents));
        node.AddComponent(new LocalNotif(platform.Notifications, services.Scenes, services.Random));
        return new DeviceManagers(platform, intents, node);
    }

    /// <summary>What the hand-off components of any scene are built with.</summary>
    public static IntentServices IntentsFor(GameServices services, DevicePlatform platform) => new()
    {
        Launcher = platform.Intents,
        Analytics = services.Analytics,
        Preferences = services.Preferences,
        SceneManager = services.Scenes,
        PersistentDataPath = platform.PersistentDataPath,
        Settings = platform.IntentSettings,
    };

    /// <summary>The share buttons of a level scene.</summary>
    public AskFriendScript AddAskFriend(Node node) =>
        node.AddComponent(new AskFriendScript(Intents, Platform.ScreenCapture));

    /// <summary>The dictionary lookup of one answer box showing its word in <paramref name="text"/>.</summary>
    public Vajeyab AddVajeyab(Node node, TextNode text) => node.AddComponent(new Vajeyab(Intents, text));
}
