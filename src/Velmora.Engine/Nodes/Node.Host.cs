using Velmora.Engine.Hosting;

namespace Velmora.Engine.Nodes;

public partial class Node
{
    private EngineHost? _host;

    /// <summary>
    /// The host running this node's tree (found through the root), which gives components their clock, tweens and
    /// sequences without any global; null while the node is not under a hosted root.
    /// </summary>
    public EngineHost? Host => Root._host;

    /// <summary>Makes this node a root run by <paramref name="host"/>.</summary>
    internal void AttachHost(EngineHost host) => _host = host;
}
