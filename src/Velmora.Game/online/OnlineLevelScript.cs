using Velmora.Engine.Nodes;
using Velmora.Game.Core.Content;
using Velmora.Game.Web;

namespace Velmora.Game.Online;

/// <summary>The rings of the match being played, as the server sent them.</summary>
public sealed class OnlineLevelScript : Component
{
    public List<CookieLevel> currentLevels = [];

    /// <summary>Reads the held match's levels; a ring without letters is kept (it simply accepts nothing).</summary>
    public void GetLevels() => currentLevels = OnlineLevels.OfCurrentMatch();
}
