/*
 * Turns a velmora total into the part reached within the current league, from 0 to 1499, and
 * derives the bar fill and texts from it.
 */
using System.Globalization;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>Progress towards the next league: every 1500 velmora is a league.</summary>
public readonly record struct LeagueProgress(int Reached)
{
    public const int VelmoraPerLeague = 1500;

    public int ToGo => VelmoraPerLeague - Reached;

    public float Fill => Reached / (float)VelmoraPerLeague;

    public string ToGoText => ToGo.ToString(CultureInfo.InvariantCulture) + MainMenuStrings.VelmoraToNextLeague;

    public string ReachedText => Reached.ToString(CultureInfo.InvariantCulture) + "/" +
                                 VelmoraPerLeague.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The second modulo keeps negative totals in range: -100 gives 1400, while 3200 gives 200.
    /// </summary>
    public static LeagueProgress Of(int velmora) =>
        new(((velmora % VelmoraPerLeague) + VelmoraPerLeague) % VelmoraPerLeague);
}
